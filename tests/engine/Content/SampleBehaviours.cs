/*
 * Supplies components, rows and a configuration asset whose [Authored] members the template tests
 * fill from XML and JSON. Templates name a member without its m_ prefix, as in count for m_Count,
 * while JSON settings use the full name.
 */
namespace Plumbrix.Tests;

/// <summary>Has a member of every shape that content can give.</summary>
public sealed class Specimen : Behaviour
{
    [Authored] public int m_Count;
    [Authored] public string? m_Words;
    [Authored] public Color m_Tint;
    [Authored] public Vector2[] m_Points = [];
    [Authored] public List<string> m_Names = [];
    [Authored] public DayOfWeek m_Day;
    [Authored(Optional = true)] public Transform? m_Target;
    [Authored(Optional = true)] public Text? m_Label;
    [Authored] public Image[] m_Stars = [];
    [Authored] public List<Sprite> m_Frames = [];
    [Authored(Optional = true)] public Texture? m_Picture;
    [Authored(Optional = true)] public ObjectTemplate? m_Cell;
    [Authored, AssetName(typeof(AudioClip))] public string m_Sound = "";
    [Authored, AssetName(typeof(Sprite))] public string[] m_FrameNames = [];
    /// <summary>
    /// The preset Id shows whether content that sets only the title keeps this row or replaces it.
    /// </summary>
    [Authored] public SpecimenRow m_Row = new() { Id = 7 };
    [Authored] public List<SpecimenRow> m_Rows = [];

    /// <summary>
    /// Stays null until OnCreate has run, which tells an instance made inactive from a live one.
    /// </summary>
    public int? CountAtCreation { get; private set; }

    protected override void OnCreate() => CountAtCreation = m_Count;
}

public class SpecimenRow
{
    [Authored] public int Id { get; set; }
    [Authored] public string Title { get; set; } = "";
    [Authored(Optional = true)] public SceneObject? Node { get; set; }
}

/// <summary>
/// Stands in a list of SpecimenRow when an item asks for it by class.
/// </summary>
public sealed class WideSpecimenRow : SpecimenRow
{
    [Authored] public float Width { get; set; }
}

/// <summary>Cannot do without its references.</summary>
public sealed class NeedySpecimen : Behaviour
{
    /// <summary>
    /// Can be filled without an attribute: a child named BtnOk serves this field.
    /// </summary>
    [Authored] public Button m_BtnOk = null!;
    [Authored] public Image m_Backdrop = null!;
}

/// <summary>Works without its plate, but is not meant to be made without one.</summary>
public sealed class PlatedSpecimen : Behaviour
{
    [Authored] public CanvasGroup? m_Plate;
}

public sealed class SpecimenConfig : ConfigAsset
{
    [Authored] public int m_Port = 1;
    [Authored] public string m_Host = "";
    [Authored] public SpecimenRow m_Row = new();
    [Authored] public List<int> m_Levels = [];
}
