/*
 * Fits the template's sizes to the device when LoadSuccess calls FitToPad or FitToPhone, before
 * the lists get their rows. Tall phones take a second pass over the values that the phone pass has
 * just set. Many steps multiply or shift what is already there, so running a fit twice would apply
 * it twice.
 */
namespace Jigsaw.Game.Screens.Milestone;

// Fitting the tablet's template to the device.
public sealed partial class MineLayer
{
    const float PhoneListHeight = 1550;
    const float PhoneCellGap = 28, PhoneListMargin = 40;

    /// <summary>The normal and the selected label of the left tab, then of the right.</summary>
    IEnumerable<Label> TabLabels => _mineLayerCtr.Tabs.SelectMany(tab => tab.GetAllInChildren<Label>());

    void FitToPad()
    {
        _mineLayerCtr.Root.AnchoredPosition *= DeviceFit.WidthScale;
        ShareWidthBetweenTabs();
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.ScaleLayout(DeviceFit.WidthScale);
    }

    void FitToPhone()
    {
        _mineLayerCtr.Root.At(0, -139).SetHeight(PhoneListHeight);
        _mineLayerCtr.BtnView.At(0, -80).Sized(0, 160);
        ShareWidthBetweenTabs();
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            FitListToPhone(list);
        _mineLayerCtr.mine_up.SizeDelta *= 0.7f;
        _mineLayerCtr.mine_up.Raise(117);
        AdjustTabLabels(shrink: 22, rise: -10);
        if (DeviceFit.IsTall)
            FitToTallPhone(DeviceFit.WidthScale);
    }

    /// <summary>
    /// The cell size is multiplied, while the gaps and h_rest replace the template's. With no spare
    /// width and a scale of 1, both gaps are 28 and h_rest is 40.
    /// </summary>
    static void FitListToPhone(MineScrollContent list)
    {
        list.Object.SetAnchoredY(-132);
        list.Object.SetHeight(PhoneListHeight);
        float spare = MathF.Max(0, DeviceFit.Width - GameDef.ResolutionWidth);
        float scale = DeviceFit.IsWide ? GameDef.GetInstance().FullScreenScale : 1;
        // Kept without the wide-screen scale, because the row gap below is worked out from this
        // height.
        float height = list.CellHeight * MineScrollMain.PhoneCellScale;
        list.CellWidth *= MineScrollMain.PhoneCellScale * scale;
        list.CellHeight = height * scale;
        list.CellWidthSpace = (spare / 2 + PhoneCellGap) * scale;
        list.CellHeightSpace = height * spare / GameDef.ResolutionWidth + PhoneCellGap;
        list.h_rest = (spare / 4 + PhoneListMargin) * scale;
    }

    void FitToTallPhone(float narrowing)
    {
        float notch = narrowing * GameDef.FullScreenOffset;
        _mineLayerCtr.Root.Raise(30 - notch);
        _mineLayerCtr.BtnView.SizeDelta *= narrowing;
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.ScaleLayout(narrowing);
        _mineLayerCtr.mine_up.Multiply(size: narrowing, position: narrowing).Raise(-notch - 30);
        // Adds to the phone pass: a label of 62 goes to 40 and then to 36, and this rise of 10
        // cancels the earlier -10.
        AdjustTabLabels(shrink: 4, rise: 10);
    }

    void ShareWidthBetweenTabs()
    {
        foreach (SceneObject tab in _mineLayerCtr.Tabs)
            tab.Sized(DeviceFit.Width / 2, tab.SizeDelta.Y);
    }

    void AdjustTabLabels(float shrink, float rise)
    {
        foreach (Label label in TabLabels)
        {
            label.FontSize -= shrink;
            label.Object.Raise(rise);
        }
    }
}
