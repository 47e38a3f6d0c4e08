namespace Jigsaw.Game.UI.Screens;

/// <summary>The group within which screens hide one another. A screen of style <see cref="Def"/> acts on all groups.</summary>
public enum LayerType : byte
{
    Def,
    Main,
    PopUp,
    Fixed,
}
