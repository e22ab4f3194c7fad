namespace Norvex;

/// <summary>An ad whose texts and pictures the game lays out itself.</summary>
public interface INativeAdHandler
{
    string adTitle { get; }

    string socialContext { get; }

    string callToAction { get; }

    Sprite? iconSprite { get; }

    Sprite? coverImage { get; }

    AdState adState { get; }

    void RegisterSceneObjectForImpression(SceneObject gb, IReadOnlyList<Button> buttons);

    void UnRegisterSceneObjectForImpression();

    void LoadAd();

    /// <summary>Adds listeners for the arrival of the texts, the icon and the cover picture.</summary>
    void Bind(Action<INativeAdHandler> textLoadL, Action<INativeAdHandler> iconLoadL, Action<INativeAdHandler> coverImageL);

    void UnBind(Action<INativeAdHandler> textLoadL, Action<INativeAdHandler> iconLoadL, Action<INativeAdHandler> coverImageL);
}
