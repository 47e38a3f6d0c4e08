/*
 * Makes the daily puzzles a main layer that hides the others while on top and can be left by the
 * back key; the first binding builds the operator, and later ones refresh it.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The daily puzzles' layer policy and operator.</summary>
public sealed class DailyPuzzleLayerCtrl : UICtrlBase
{
    public DailyPuzzleLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityMain_10;
        LayerStyle = LayerType.Main;
        HideOtherLayerWhenThisOnTop = true;
        IsCanKeyBack = true;
    }

    public DailyPuzzleUIOperator? UIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (UIOperator is null)
            UIOperator = new((DailyPuzzleLayerView)LayerUIViewBase!);
        else
            UIOperator.RefreshContent(0);
    }
}
