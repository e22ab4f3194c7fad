/*
 * Checks that sounds and pools named in code exist in the content. Reflection collects the
 * constants marked with AssetNameAttribute from two assemblies, two sound names from the constants
 * table are added, and each name is then loaded to see whether an asset of the declared type comes
 * back.
 */
using System.Reflection;

namespace Plumbrix.Tests;

public class ContentNameTests
{
    /// <summary>
    /// NonPublic brings in private constants too, which would otherwise be left out unnoticed.
    /// </summary>
    private const BindingFlags Constants = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void EverySoundAndPoolThatTheCodeNamesIsInTheContent() => Isolated.Game(run =>
    {
        run.StartPlaying();
        var named = new[] { typeof(UIID).Assembly, typeof(AudioMgr).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetFields(Constants | BindingFlags.DeclaredOnly))
            .Where(field => field.IsLiteral && field.IsDefined(typeof(AssetNameAttribute)))
            .Select(field => new Named(
                $"{field.DeclaringType!.Name}.{field.Name}", (string)field.GetRawConstantValue()!,
                field.GetCustomAttribute<AssetNameAttribute>()!.AssetType))
            .Append(new("the button sound", TDConstTable.QueryString(ConstType.SOUND_DEFAULT_BUTTON), typeof(AudioClip)))
            .Append(new("the music", TDConstTable.QueryString(ConstType.SOUND_MAINBGM), typeof(AudioClip)))
            .ToList();
        ResLoader loader = ResLoader.Allocate();

        // One known constant must be in the list, because an empty search would let the check
        // below pass without testing anything.
        Assert.Contains(named, name => name.Where == "BallMgr.BallPool");
        // A null asset makes the comparison with true fail as well, so names that load nothing and
        // names that load the wrong type both count as missing.
        var missing = named.Where(name => loader.LoadSync(name.Name)?.GetType().IsAssignableTo(name.Type) != true);
        Assert.Equal([], missing.Select(name => name.Where));
    });

    private sealed record Named(string Where, string Name, Type Type);
}
