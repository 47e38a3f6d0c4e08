namespace Jigsaw.Game.Platform;

/// <summary>The running length of a stay or session, with and without the time credited for ads.</summary>
class SessionLength
{
    // Summed in double: a float drifts by minutes over a long evening of 60 additions a second.
    double seconds, secondsWithoutAds;

    public float Seconds => (float)seconds;

    public float SecondsWithoutAds => (float)secondsWithoutAds;

    public void Add(float amount, bool isAd)
    {
        seconds += amount;
        if (!isAd)
            secondsWithoutAds += amount;
    }

    public void Reset(float length = 0, float lengthWithoutAds = 0) => (seconds, secondsWithoutAds) = (length, lengthWithoutAds);
}
