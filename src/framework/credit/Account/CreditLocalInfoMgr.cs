namespace Norvex;

/// <summary>Owns the saved credit account: making one loads the file and keeps it saved.</summary>
public sealed class CreditLocalInfoMgr : DataClassHandler<CreditLocalData>
{
    public static readonly EventSystem itemEventSystem = new();

    /// <summary>The one dirty flag of the account and every record in it.</summary>
    public static readonly DataDirtyRecorder dataDirtyRecorder = new();

    public CreditLocalInfoMgr()
    {
        Load();
        EnableAutoSave();
    }
}
