namespace BRISKEL.Tools.Wrapper;

/// <summary>Stands for the iOS side of <see cref="ZKSDK"/>, which has no operations.</summary>
public sealed class ZKSDKEngineWrapperToIOS;

/// <summary>Stands for the iOS tracking-permission calls, which have no operations.</summary>
public sealed class ATTSDKWrapper;

/// <summary>Stands for the iOS side of the application calls, which has no operations.</summary>
public sealed class MySdkToolExtraEngineToIOS;

/// <summary>Stands for the iOS side of the support desk, which has no operations.</summary>
public sealed class HelpshiftWrapperToIOS;
