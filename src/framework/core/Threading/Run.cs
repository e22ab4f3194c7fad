namespace Norvex;

/// <summary>A callback without arguments.</summary>
public delegate void Run();

/// <summary>A callback with one argument.</summary>
public delegate void Run<in T>(T arg);

/// <summary>A callback with two arguments.</summary>
public delegate void Run<in T1, in T2>(T1 arg1, T2 arg2);
