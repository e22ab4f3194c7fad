/*
 * Fixes the rules of the event bus: who hears a send when listeners come and go during it, what a
 * throwing listener does, and what the pools clean up. The plain tests use a bus and a call list
 * of their own, which xUnit creates anew for each test. The others need an engine run, because
 * they read warnings or use the shared EventSystem.S. The typed events are checked as a layer over
 * the same untyped payload.
 */
namespace Plumbrix.Tests;

public class EventSystemTests
{
    private readonly EventSystem m_Bus = new();
    private readonly List<string> m_Calls = [];

    [Fact]
    public void ASendSeesTheChangesThatItsListenersMake()
    {
        OnEvent removed = Note("removed"), leaver = null!;
        // Declared as null first because the lambda must name itself to unregister. It also takes
        // out "removed" before its turn, so that one is never called.
        leaver = (_, _) =>
        {
            m_Calls.Add("leaver");
            m_Bus.UnRegister(1, leaver);
            m_Bus.UnRegister(1, removed);
        };
        m_Bus.Register(1, leaver);
        m_Bus.Register(1, removed);
        // The listener added here for key 1 still hears the send in progress, but after this one.
        // The nested send of key 2 finishes before Send returns, hence "nested" before "sender".
        m_Bus.Register(1, (_, _) =>
        {
            m_Bus.Register(1, Note("added"));
            m_Bus.Send(2);
            m_Calls.Add("sender");
        });
        m_Bus.Register(2, Note("nested"));

        m_Bus.Send(1);

        Assert.Equal(["leaver", "nested", "sender", "added"], m_Calls);
    }

    [Fact]
    public void AListenerThatRegistersItselfAgainIsCalledOnce()
    {
        m_Bus.Register(1, Rejoin);
        m_Bus.Send(1);
        Assert.Single(m_Calls);

        // A listener added during a send is normally heard in it, so without a special rule this
        // one would call itself back without end.
        void Rejoin(int key, object[] param)
        {
            m_Calls.Add("rejoin");
            m_Bus.UnRegister(1, Rejoin);
            m_Bus.Register(1, Rejoin);
        }
    }

    [Fact]
    public void AnExceptionEndsTheSendAndReachesTheSender()
    {
        m_Bus.Register(1, (_, _) => throw new InvalidOperationException());
        m_Bus.Register(1, Note("later"));

        Assert.Throws<InvalidOperationException>(() => m_Bus.Send(1));
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void DuplicatesAreRefusedAndPooledOwnersLetGo() => Isolated.Engine(run =>
    {
        var heard = new List<string>();
        var bus = ObjectPool<EventSystem>.S.Allocate();
        var helper = new EventRegisterHelper(bus);
        OnEvent listener = (key, param) => heard.Add($"{key} {string.Join(' ', param)}");
        Assert.False(bus.Send(EngineEventID.OnPanelUpdate));

        helper.Register(EngineEventID.OnPanelUpdate, listener);
        Assert.False(bus.Register(EngineEventID.OnPanelUpdate, listener));
        // Refused as a duplicate because the enum member and this number are the same key; the
        // warning shows the key as the caller wrote it.
        Assert.False(bus.Register(1000001, listener));
        Assert.Equal(["Already Register Same Event:OnPanelUpdate", "Already Register Same Event:1000001"], run.Warnings);

        bus.Send(1000001, true, 3);
        // Recycling the helper unregisters what was registered through it. The next Send still
        // returns true although nobody hears it, so true does not prove that a listener ran; only
        // after the bus itself is recycled is the key unknown.
        ObjectPool<EventRegisterHelper>.S.Recycle(helper);
        Assert.True(bus.Send(1000001));
        Assert.Equal(["1000001 True 3"], heard);

        ObjectPool<EventSystem>.S.Recycle(bus);
        Assert.False(bus.Send(1000001));
    });

    [Fact]
    public void ATypedEventSendsThePlainPayloadAndReadsOnlyThatShape() => Isolated.Engine(run =>
    {
        object[] heard = [];
        EventSystem.S.Register(CreditEventID.OnCreditMissionFailed, (_, args) => heard = args);
        CreditEvents.OnCreditMissionFailed.Send("egg", CreditMissionFailure.Refused);
        Assert.Equal(["egg", CreditMissionFailure.Refused], heard);
        Assert.True(CreditEvents.OnCreditMissionFailed.TryRead(heard, out var id, out var why));
        Assert.Equal(("egg", CreditMissionFailure.Refused), (id, why));

        // Too few values, swapped types and a null mission id are refused, and TryRead answers
        // false without throwing.
        object[][] strangers = [[], ["egg"], [CreditMissionFailure.Refused, "egg"], [null!, CreditMissionFailure.Refused]];
        Assert.All(strangers, args => Assert.False(CreditEvents.OnCreditMissionFailed.TryRead(args, out _, out _)));
        Assert.False(CreditEvents.OnCreditTaskRewardGet.TryRead([7], out _));

        // A reply may leave the record id out; the mission still reads.
        Assert.True(CreditEvents.OnJackPotActDone.TryRead(["act_1", null!], out var mission, out var record));
        Assert.Equal(("act_1", null), (mission, record));
    });

    private OnEvent Note(string name) => (_, _) => m_Calls.Add(name);
}
