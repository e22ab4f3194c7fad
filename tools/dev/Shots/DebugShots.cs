/*
 * Starts the debug logger with its screen output on and its file output off, then logs two sample
 * lines over a coloured background.
 */
using Norvex;

namespace Plumbrix.Dev;

internal static class DebugShots
{
    [Shot]
    public static void DebugTools(Driver run)
    {
        new SceneObject("Camera").Add<Camera>().Background = Color.Parse("#2A1B54");
        DebugLogger.S.InitDebuggerLog(null, dump2File: false, dump2Screen: true);
        DebugLogger.SaveLog("Timer Set Pass Time...");
        DebugLogger.SaveLog("Balls in play", 42, "resting", 39);
        MemoryMgr.S.Init();
    }
}
