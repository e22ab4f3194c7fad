/*
 * Snapshots a ball into plain fields for the save; UpdatePos overwrites them together and marks
 * the record dirty through PlayerInfoMgr's shared recorder.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>One ball of the saved board.</summary>
public sealed class BallData : IDataClass
{
    public int level;
    public string posVec = "";
    public string rotVec = "";

    public BallData() => SetDirtyRecorder(PlayerInfoMgr.dataDirtyRecorder);

    public void UpdatePos(BallBase ball)
    {
        level = ball.level;
        posVec = Format(ball.Transform.Position);
        rotVec = Format(ball.Transform.EulerAngles);
        SetDataDirty();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot; a decimal comma would blur with the
    /// separators.
    /// </summary>
    private static string Format(Vector3 value) =>
        string.Create(CultureInfo.InvariantCulture, $"{value.X:f4},{value.Y:f4},{value.Z:f4}");
}
