/*
 * Checks the life cycle of entities and their components, and the event subscriptions of states in
 * an entity's state machine. Components that write to one shared list make the order of calls
 * across two entities visible. The engine is isolated for each test, which is why entity numbers
 * can be expected to begin at 0.
 */
namespace Plumbrix.Tests;

public class EntityTests
{
    [Fact]
    public void AnEntityIsTornDownOnceAndItsNeighbourMissesNoTick() => Isolated.Engine(run =>
    {
        List<string> calls = [];
        EntityBase first = new(), second = new();
        first.AddComponent(new Recorder("first", calls));
        second.AddComponent(new Recorder("second", calls));
        Assert.Equal((0, 1), (first.EntityID, second.EntityID));

        // The first tick only starts the components. Ticks reach them from the next one on, so the
        // expected list has no "ticks" entry before "first ends".
        EntityMgr.S.Tick(1);
        // The first entity goes while the second stands behind it. Were the second skipped when
        // the first is taken out, one of its two ticks would be missing; were the first torn down
        // again, "first ends" would appear twice.
        EntityBase.DestorySelf(first);
        EntityMgr.S.Tick(1);
        EntityMgr.S.Tick(1);
        Assert.Equal(["first starts", "second starts", "first ends", "second ticks", "second ticks"], calls);
    });

    [Fact]
    public void AStateListensOnlyUntilItIsLeft() => Isolated.Engine(run =>
    {
        var machine = new EntityBase().AddComponent(new EntityFSMCompo());
        var state = new EntityState<EntityBase>(machine);
        int heard = 0;
        machine.fsmMachine!.SetCurrentState(state);
        // The state registers after it has become the current one. Replacing it in the machine
        // drops the registration, so of the two sendings only the first is heard and the count
        // stays 1.
        state.RegisterEvent(EventID.OnTaskAdd, (_, _) => heard++);
        state.SendEvent(EventID.OnTaskAdd);
        machine.fsmMachine.SetCurrentState(new EntityState<EntityBase>(machine));
        state.SendEvent(EventID.OnTaskAdd);
        Assert.Equal(1, heard);
    });

    private sealed class Recorder(string name, List<string> calls) : BaseComponent
    {
        public override void Start() => calls.Add(name + " starts");

        public override void Tick(float dt) => calls.Add(name + " ticks");

        public override void OnDestory() => calls.Add(name + " ends");
    }
}
