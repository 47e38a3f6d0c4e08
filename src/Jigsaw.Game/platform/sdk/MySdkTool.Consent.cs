using System.Globalization;

namespace Jigsaw.Game.Platform;

// The SDK's decision on whether the privacy screen must be shown.
public sealed partial class MySdkTool
{
    const int ConsentAnswerFields = 3;

    /// <summary>-1 until the SDK has answered; then 1 when the privacy screen must be shown, and 0 when it need not.</summary>
    public int CheckGDPRindex { get; set; } = -1;

    /// <summary>Receives the answer: three or more fields joined by "#", of which only the first is used.</summary>
    public void SetGDPRCallBack(string? retstr)
    {
        if (string.IsNullOrEmpty(retstr))
        {
            CheckGDPRindex = 0;
            return;
        }

        string[] fields = retstr.Split('#');
        if (fields.Length < ConsentAnswerFields || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out int answer))
        {
            Log.Error($"The consent answer \"{retstr}\" is malformed.");
            return;
        }

        if (answer is 0 or 1)
            CheckGDPRindex = answer;
        try
        {
            GDPRTcfTools.GetInstance().HandleGDPRAbout();
        }
        catch (Exception error)
        {
            Log.Error("GDPRTcfTools tcf:sent event erro!--:" + error);
        }
    }

    /// <summary>Tells the SDK that the player has accepted.</summary>
    public void SetGDPRResult() => ZKSDK.setGDPRResult(1);
}
