/*
 * Drains SDL's event queue once per Pump call and passes each event through two switches, first
 * for the program's life and then for its input. Life events change the runtime's focus and pause
 * state or mark the window for a whole redraw. Input events go to the runtime's InputState, with
 * pointer positions mapped through the window's letterbox first. An event that neither switch
 * names is dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>Turns the window's events into the engine's input and notifications.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime)
{
    // Short enough that a signal still ends a minimised game promptly.
    private const int MinimisedWaitMilliseconds = 100;

    /// <summary>Handles all that has happened. While the game is minimised it sleeps until something does.</summary>
    public void Pump()
    {
        if (runtime.IsPaused)
        {
            // With null SDL leaves the event that ends the wait in the queue, so the loop below
            // still handles it.
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
        }

        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            HandleLife(happened.Type);
            // Life goes first, so input handling sees any pause or focus change the same event
            // made.
            HandleInput(happened);
        }
    }

    private void HandleLife(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT:
                runtime.Host.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetFocus(false);
                runtime.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                runtime.SetPaused(false);
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Invalidate();
                break;
            // Gaining focus also ends a pause, so play resumes even if no restored event came.
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                runtime.SetPaused(false);
                runtime.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(false);
                break;
        }
    }

    private void HandleInput(SDL_Event happened)
    {
        InputState input = runtime.Input;
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.ReportPointerMove(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReportPointerButton(window.ToScreen(happened.button.x, happened.button.y), happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.ReportWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // The guard covers both press and release: a key that KeyMap gives as None is reported
            // for neither.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.From(happened.key.key) is not Key.None and var key:
                input.ReportKey(key, happened.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Committed text replaces what was being composed, so the composition is emptied
                // before the text arrives.
                input.ReportComposition("");
                input.ReportText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.ReportComposition(happened.edit.GetText() ?? "");
                break;
        }
    }
}
