using System.Reflection;
using System.Reflection.Metadata;
using System.Text.Json;

namespace Plumbrix.Dev;

/// <summary>The JSON library remembers every type it has met, which would keep a finished run in memory.</summary>
internal static class LibraryCaches
{
    // The hook that hot reload uses is the only published way to empty those caches.
    private static readonly MethodInfo? s_ClearJsonCaches = typeof(JsonSerializer).Assembly
        .GetCustomAttribute<MetadataUpdateHandlerAttribute>()?.HandlerType
        .GetMethod("ClearCache", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);

    public static void Clear() => s_ClearJsonCaches?.Invoke(null, [null]);
}
