namespace Norvex;

/// <summary>A record inside the saved account. Made or loaded, it reports its changes to the account's flag.</summary>
public abstract class CreditAccountRecord : DataDirtyHandler
{
    protected CreditAccountRecord() => SetDirtyRecorder(CreditLocalInfoMgr.dataDirtyRecorder);
}
