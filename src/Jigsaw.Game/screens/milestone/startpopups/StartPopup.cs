namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The names under which the start popups are queued.</summary>
public static class StartPopup
{
    public const string Compensate = "Compensate";
    public const string CheckIn = nameof(CheckInLayerView);
    public const string Bank = "BounsBank";
    public const string SeasonEnd = "Mile";
    public const string NewSeason = "NewMile";
    public const string Notice = "Notice";
}
