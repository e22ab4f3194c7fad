using Norvex;

namespace Plumbrix.Game;

/// <summary>A record inside the jackpot's file. Made or loaded, it reports its changes to that file's flag.</summary>
public abstract class CreditJackpotRecord : DataDirtyHandler
{
    protected CreditJackpotRecord() => SetDirtyRecorder(CreditJPInfoMgr.dataDirtyRecorder);

    protected static CreditJackpotData Jackpot => CreditJPInfoMgr.data;
}
