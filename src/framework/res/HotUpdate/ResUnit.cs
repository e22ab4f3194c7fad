namespace Norvex;

/// <summary>A resource's path with its <see cref="eResType"/> code, for callers that list what they want updated.</summary>
public readonly record struct ResUnit(string resPath, int resType);
