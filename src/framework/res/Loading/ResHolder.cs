namespace Norvex;

/// <summary>Holds the resources that live as long as the app: shaders and common sounds.</summary>
public sealed class ResHolder : TSingleton<ResHolder>
{
    private readonly ResLoader m_Loader = ResLoader.Allocate("ResHolder");
    private readonly Dictionary<string, Shader> m_ShaderMap = [];

    public ResLoader loader => m_Loader;

    /// <summary>Queues a name; the caller then loads <see cref="loader"/>.</summary>
    public void AddRes(string? name) => m_Loader.Add2Load(name);

    public void LoadAllShader(string[]? names)
    {
        if (names is not { Length: > 0 })
        {
            return;
        }

        foreach (string name in names)
        {
            m_Loader.Add2Load(name, OnShaderLoadFinish);
        }

        m_Loader.LoadAsync();
    }

    public void AddShader(Shader shader)
    {
        if (!m_ShaderMap.TryAdd(shader.Name, shader))
        {
            Log.w("Already all Shader:" + shader.Name);
        }
    }

    /// <summary>The shader held under that name, else the engine's own.</summary>
    public Shader? FindShader(string name) => m_ShaderMap.GetValueOrDefault(name) ?? Shader.Find(name);

    private void OnShaderLoadFinish(bool success, IRes res)
    {
        if (success && res.asset is Shader shader)
        {
            AddShader(shader);
        }
    }
}
