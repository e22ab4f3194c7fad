namespace Plumbrix.Dev;

// Points here are the engine's: screen units from the bottom left.
public partial class Driver
{
    private Vector2 m_Finger;

    /// <summary>The engine's point for one read off a picture, which counts from the top left.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x, Screen.Height - y);

    public void Press(Vector2 point)
    {
        Runtime.Input.ReportPointerButton(m_Finger = point, down: true);
        Frame();
    }

    /// <summary>Moves the pointer there in even steps, one a frame.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        Vector2 start = m_Finger;
        for (int i = 1; i <= frames; i++)
        {
            Runtime.Input.ReportPointerMove(m_Finger = Vector2.Lerp(start, point, (float)i / frames));
            Frame();
        }
    }

    public void Release()
    {
        Runtime.Input.ReportPointerButton(m_Finger, down: false);
        Frame();
    }

    /// <summary>Presses and releases at a point.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Presses, moves and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Turns the wheel over a point; positive is away from the user.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Runtime.Input.ReportWheel(new Vector2(0, notches));
        MoveTo(point);
    }

    /// <summary>Presses the keys in order, then releases them: one key, or a chord such as Control and V.</summary>
    public void PressKey(params Key[] keys)
    {
        foreach (bool down in (bool[])[true, false])
        {
            Array.ForEach(keys, key => Runtime.Input.ReportKey(key, down));
            Frame();
        }
    }

    /// <summary>Types into the focused field.</summary>
    public void Type(string text)
    {
        if (Host.TextEntry is null)
        {
            throw new DriverException("No field is taking text.");
        }

        Runtime.Input.ReportText(text);
        Frame();
    }
}
