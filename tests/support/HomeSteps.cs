namespace Plumbrix.Tests;

/// <summary>Steps and checks for the screens that the home screen and the player's page lead to.</summary>
public static class HomeSteps
{
    /// <summary>Taps an entrance of the home screen, and waits until the screen has sprung open.</summary>
    public static void Enter(this TestRun run, string button)
    {
        run.TapWhenReady($"MainPanel.{button}");
        run.Wait(0.4);
    }

    /// <summary>The same for an entrance of the player's page, which is opened first unless it is open.</summary>
    public static void EnterFromMyInfo(this TestRun run, string button)
    {
        if (!run.Panels.Contains("MyInfoPanel"))
        {
            run.Enter("m_BtnPlayerInfo");
        }

        run.TapWhenReady($"MyInfoPanel.{button}");
        run.Wait(0.4);
    }

    /// <summary>Taps an input field and types at its end.</summary>
    public static void TypeInto(this TestRun run, string field, string text)
    {
        run.TapWhenReady(field);
        run.PressKey(Key.End);
        run.Type(text);
    }

    public static void PressBack(this TestRun run, string closing)
    {
        run.PressKey(Key.Escape);
        run.AssertCloses(closing);
        run.Frame();
    }

    /// <summary>The active texts at and below a node, in tree order.</summary>
    public static string WordsOf(this Transform node) =>
        string.Join(' ', node.SceneObject.GetAllInChildren<Text>().Select(text => text.Value));

    public static int CountRequests(this TestRun run, string partOfUrl) =>
        run.Requests.Count(request => request.Url.Contains(partOfUrl));
}
