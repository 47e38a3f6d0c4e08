namespace Jigsaw.Game.Platform;

/// <summary>The screens whose time is measured. A value's name is its analytics location and part of its stored key.</summary>
public enum GamePosition { gametime, hometime, dailytime, gallerytime, pickpacktime }
