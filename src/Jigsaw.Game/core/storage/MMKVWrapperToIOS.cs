namespace Jigsaw.Game.Core.Storage;

/// <summary>The place for an iOS back end of the user store. It is empty: <see cref="MMKVWrapper"/> serves every platform.</summary>
public sealed class MMKVWrapperToIOS;
