namespace Norvex;

/// <summary>One platform's way to the system's clipboard.</summary>
public interface IClipBoard
{
    void SetText(string? text);

    string GetText();
}

/// <summary>Confirms each copy with a toast.</summary>
public sealed class AndroidClipBoard : IClipBoard
{
    public void SetText(string? text)
    {
        FloatMessage.S.ShowMsg("已复制");
        Application.Clipboard = text ?? "";
    }

    public string GetText() => Application.Clipboard;
}

/// <summary>Confirms each copy in the log.</summary>
public sealed class EditorClipBoard : IClipBoard
{
    public void SetText(string? text)
    {
        Log.i("Copied: " + text);
        Application.Clipboard = text ?? "";
    }

    public string GetText() => Application.Clipboard;
}
