namespace Norvex;

/// <summary>What is handed to the app that the player picks.</summary>
public sealed record ShareIntent(string Type, string Subject, string Text);

/// <summary>The system's ways of passing something on to another app.</summary>
public interface IShareService
{
    /// <summary>Lets the player choose, under that title, which app gets it.</summary>
    void StartChooser(ShareIntent intent, string title);

    /// <summary>Hands the text straight to the app of that package name.</summary>
    void ShareText(string title, string text, string package);

    void SharePicture(string title, string path);
}
