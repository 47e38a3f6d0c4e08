namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>
/// The moving part of a carousel. One value slides all items along a position and a scale curve, so that the one in the
/// middle is the largest and in front, and the row glides until the selected item is there.
/// </summary>
public sealed class CurveRow
{
    const float Middle = 0.5f;
    const float ValuePerPixel = 0.0005f;
    const float LargestValue = 1.1f;

    readonly IReadOnlyList<EnhanceItem> items;
    readonly Curve positionCurve;
    readonly Curve scaleCurve;
    readonly float totalHorizontalWidth;
    float value;
    float originHorizontalValue;
    float mCurrentDuration;
    bool enableLerpTween;

    public CurveRow(IReadOnlyList<EnhanceItem> items, Curve positionCurve, Curve scaleCurve, float cellWidth)
    {
        (this.items, this.positionCurve, this.scaleCurve) = (items, positionCurve, scaleCurve);
        totalHorizontalWidth = cellWidth * items.Count;
        float dFactor = MathF.Round(1f / items.Count, 4);
        foreach ((int index, EnhanceItem item) in items.Index())
            (item.curveOffSetIndex, item.CenterOffSet) = (index, (index - items.Count / 2) * dFactor);
    }

    /// <summary>How long a glide takes.</summary>
    public float lerpDuration { get; set; } = 0.2f;

    /// <summary>The selected item.</summary>
    public int lastItemIndex { get; private set; }

    /// <summary>A curve that puts the items this far from the middle, as shares of the row's width, nearest first.</summary>
    public static Curve PositionCurve(int itemCount, params float[] distances)
    {
        CurveKey[] right =
            [.. distances.Select((distance, slot) => new CurveKey((slot + 1f) / itemCount, distance)), new(Middle, Middle)];
        return Curve.Straight([
            .. right.Reverse().Select(key => new CurveKey(Middle - key.Time, Middle - key.Value)),
            new(Middle, Middle),
            .. right.Select(key => new CurveKey(Middle + key.Time, Middle + key.Value))]);
    }

    /// <summary>Selects an item, or the middle one if there is no such item, and centres it at once.</summary>
    public void PlaceOn(int index)
    {
        Select(index >= 0 && index < items.Count ? index : (items.Count - 1) / 2);
        enableLerpTween = false;
        PlaceAt(ValueCentring(lastItemIndex));
    }

    public void GlideTo(int index)
    {
        Select(Math.Clamp(index, 0, items.Count - 1));
        (originHorizontalValue, mCurrentDuration, enableLerpTween) = (value, 0, true);
    }

    public void Drag(float pixels)
    {
        enableLerpTween = false;
        PlaceAt(Math.Clamp(value + pixels * ValuePerPixel, 0, LargestValue));
        Select(ItemNearest(value));
    }

    /// <summary>Snaps to the nearest item. A very fast swipe goes to <paramref name="firstItem"/> or to the last one.</summary>
    public void EndDrag(float pixels, int firstItem) => GlideTo(
        MathF.Abs(pixels) <= totalHorizontalWidth / 2 ? ItemNearest(value + pixels * ValuePerPixel)
        : pixels > 0 ? firstItem
        : items.Count - 1);

    /// <summary>The item that a turn of the wheel leads to: one for each notch, and at least one.</summary>
    public int ItemAfterWheel(Vector2 notches)
    {
        float turn = notches.X != 0 ? notches.X : -notches.Y;
        return Math.Clamp(lastItemIndex + MathF.Sign(turn) * (int)MathF.Ceiling(MathF.Abs(turn)), 0, items.Count - 1);
    }

    public void Step()
    {
        if (!enableLerpTween)
            return;
        mCurrentDuration = MathF.Min(mCurrentDuration + Clock.Delta, lerpDuration);
        enableLerpTween = mCurrentDuration < lerpDuration;
        PlaceAt(float.Lerp(originHorizontalValue, ValueCentring(lastItemIndex), mCurrentDuration / lerpDuration));
    }

    float ValueCentring(int index) => Middle - items[index].CenterOffSet;

    int ItemNearest(float place) => Enumerable.Range(0, items.Count).MinBy(index => MathF.Abs(ValueCentring(index) - place));

    void Select(int index)
    {
        lastItemIndex = index;
        foreach (EnhanceItem item in items)
            item.SetSelectState(item.curveOffSetIndex == index);
    }

    void PlaceAt(float place)
    {
        value = place;
        foreach (EnhanceItem item in items.OrderByDescending(item => MathF.Abs(place + item.CenterOffSet - Middle)))
        {
            float along = place + item.CenterOffSet, scale = scaleCurve.At(along);
            item.Object.AnchoredPosition = new((positionCurve.At(along) - Middle) * totalHorizontalWidth, 0);
            item.Object.LocalScale = new(scale, scale, 1);
            item.Object.BringToFront();
            item.UpdateColorInMove(scale);
        }
    }
}
