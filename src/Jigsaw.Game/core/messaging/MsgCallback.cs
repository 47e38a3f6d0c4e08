namespace GameFrameWork;

/// <summary>A listener of a message without arguments.</summary>
public delegate void MsgCallback();

/// <summary>A listener of a message with one argument.</summary>
public delegate void MsgCallback<T>(T arg1);

/// <summary>A listener of a message with two arguments.</summary>
public delegate void MsgCallback<T, U>(T arg1, U arg2);

/// <summary>A listener of a message with three arguments.</summary>
public delegate void MsgCallback<T, U, V>(T arg1, U arg2, V arg3);
