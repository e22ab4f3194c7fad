namespace Norvex.Engine;

/// <summary>This frame's input, as far as the current stage may see it.</summary>
public static class Input
{
    /// <summary>The pointer in screen units, from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Whether the finger is down. It can turn false without a release, when the overlay takes over.</summary>
    public static bool IsPointerDown => SeesPointer && State.IsPointerDown;

    public static bool PointerWentDown => IsPointerDown && State.PointerChanged;

    public static bool PointerWentUp => SeesPointer && State.PointerChanged && !State.IsPointerDown;

    /// <summary>The notches that the wheel turned; positive Y is away from the user.</summary>
    public static Vector2 Wheel => SeesPointer ? State.Wheel : Vector2.Zero;

    /// <summary>Key presses, repeats and typed text, in the order they came.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => SeesKeys ? State.Keystrokes : Array.Empty<Keystroke>();

    /// <summary>The text that an input method is still composing.</summary>
    public static string Composition => State.Composition;

    private static InputState State => Runtime.Current.Input;

    private static bool SeesPointer => State.SeesPointer(Stage.Current);

    private static bool SeesKeys => State.SeesKeys(Stage.Current);

    public static bool IsKeyDown(Key key) => SeesKeys && State.HeldKeys.Contains(key);

    /// <summary>Whether the key was pressed in this frame; a repeat does not count.</summary>
    public static bool KeyWentDown(Key key) => SeesKeys && State.PressedKeys.Contains(key);

    public static bool KeyWentUp(Key key) => SeesKeys && State.ReleasedKeys.Contains(key);
}
