using Plumbrix.Game;

namespace Norvex;

/// <summary>Owns the saved jackpot record: making one loads the file and keeps it saved.</summary>
public sealed class CreditJPInfoMgr : DataClassHandler<CreditJackpotData>
{
    public static readonly EventSystem itemEventSystem = new();

    /// <summary>The one dirty flag of the jackpot record and every record in it.</summary>
    public static readonly DataDirtyRecorder dataDirtyRecorder = new();

    public CreditJPInfoMgr()
    {
        Load();
        EnableAutoSave();
    }
}
