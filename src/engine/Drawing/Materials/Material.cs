namespace Norvex.Engine;

/// <summary>A shader and the values that it reads. One that is stored as an asset names only its shader.</summary>
public sealed partial class Material(Shader? shader) : ConfigAsset
{
    private readonly Dictionary<string, Vector4> m_Values = [];

    public Material()
        : this(null)
    {
    }

    public Shader Shader { get; set; } = shader ?? Shader.Default;

    [Authored]
    private string ShaderName
    {
        get => Shader.Name;
        set => Shader = Shader.Find(value) ?? throw new ContentException($"There is no shader named '{value}'.");
    }

    /// <summary>A new material of the shader with that name.</summary>
    public static Material Parse(string name) =>
        new(Shader.Find(name) ?? throw new FormatException($"There is no shader named '{name}'."));

    public bool Has(string name) => m_Values.ContainsKey(name);

    public void SetFloat(string name, float value) => m_Values[name] = new Vector4(value, 0f, 0f, 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => m_Values[name] = value;

    public float GetFloat(string name) => GetVector(name).X;

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => m_Values.GetValueOrDefault(name);
}
