namespace Norvex;

/// <summary>Looks shaders up by name.</summary>
public static class ShaderFinder
{
    /// <summary>The shader of a resource that someone has loaded already.</summary>
    public static Shader? FindShaderByFileName(string name)
    {
        var shader = ResMgr.S.GetAsset<Shader>(name);
        if (shader is null)
        {
            Log.e("Not Find Shader:" + name);
        }
        else if (!shader.IsSupported)
        {
            Log.e("Shader Not Support:" + name);
        }

        return shader;
    }

    public static Shader? FindShader(string name) => ResHolder.S.FindShader(name);
}
