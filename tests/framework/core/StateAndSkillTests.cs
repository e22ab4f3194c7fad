/*
 * Exercises the state machine and the skill system with small doubles that record what is done to
 * them. The states write each call into the list that serves as the machine's context, so one
 * comparison covers both the calls and their order. The skills and their caster count removals and
 * running skills instead, and the system is advanced by hand through Update.
 */
namespace Plumbrix.Tests;

public class StateAndSkillTests
{
    [Fact]
    public void AMachineEntersTicksAndRevertsStatesFromItsFactory() => Isolated.Engine(run =>
    {
        var calls = new List<string>();
        var factory = new FSMStateFactory<List<string>>(alwaysCreate: false);
        Array.ForEach([1, 2, 3], id => factory.RegisterCreator(id, () => new State(id)));
        // Without alwaysCreate the factory hands out one shared instance per id; forceCreate gets
        // round that.
        Assert.Same(factory.GetState(1), factory.GetState(1));
        Assert.NotSame(factory.GetState(1), factory.GetState(1, forceCreate: true));

        var machine = new FSMStateMachine<List<string>>(calls) { stateFactory = factory };
        machine.SetGlobalStateByID(3);
        // The repeated 1 only logs a message, without an exit or a second enter. The unknown 9
        // warns twice and leaves state 2 current, which is why the revert below exits 2.
        Array.ForEach([1, 1, 2, 9], id => machine.SetCurrentStateByID(id));
        machine.RevertToPreviousState();
        machine.UpdateState(0.1f);
        machine.isRunning = false;
        machine.UpdateState(0.1f);

        // The global state ticks before the current one. The second update adds nothing, as the
        // machine is no longer running.
        Assert.Equal(["enter 3", "enter 1", "exit 1", "enter 2", "exit 2", "enter 1", "tick 3", "tick 1"], calls);
        Assert.Same(factory.GetState(2), machine.previousState);
        Assert.Contains("Change To SameState!", run.Infos);
        Assert.Equal(["Not Find State Creator For: 9", "Not Find State By ID:9"], run.Warnings);
    });

    [Fact]
    public void SkillsRunUntilTheyStopOrTheirReleaserIsDone() => Isolated.Engine(run =>
    {
        var system = new AbstractSkillSystem();
        Skill brief = new(seconds: 1), owned = new(seconds: 99), other = new(seconds: 99);
        var caster = new Caster();
        system.ReleaseSkill(brief, null);
        system.ReleaseSkill(owned, caster);
        system.ReleaseSkill(other, null);
        Assert.False(system.ReleaseSkill(brief, null));
        Assert.Equal(["Skill Already Release."], run.Warnings);

        // The brief skill reaches its second on the 2nd of 3 updates and gains no time on the 3rd.
        // Steps of 0.5 add up exactly, so the times can be compared without a tolerance.
        Array.ForEach([0.5f, 0.5f, 0.5f], system.Update);
        system.RemoveSkillByReleaser(caster);
        system.Update(0.5f);
        system.isPause = true;
        system.Update(0.5f);
        Assert.Equal((1f, 1.5f, 2f), (brief.runTime, owned.runTime, other.runTime));
        Assert.Equal((1, 1, 0, 0), (brief.Removals, owned.Removals, other.Removals, caster.Running));

        // The filter lets through only its own caster, so the same skill is refused without a
        // releaser and accepted with one.
        system.RegisterSkillFilter(caster);
        Assert.False(system.ReleaseSkill(brief, null));
        Assert.True(system.ReleaseSkill(brief, caster));
        // Three releases were accepted before this one, which makes 4 its place among the accepted
        // ones.
        Assert.Equal(4, brief.skillInfo!.skillID);
    });

    private sealed class State(int id) : FSMState<List<string>>
    {
        public override void Enter(List<string> calls) => calls.Add($"enter {id}");

        public override void Execute(List<string> calls, float dt) => calls.Add($"tick {id}");

        public override void Exit(List<string> calls) => calls.Add($"exit {id}");
    }

    private sealed class Skill(float seconds) : AbstractSkill
    {
        public int Removals { get; private set; }

        protected override void OnSkillUpdate(float deltaTime)
        {
            if (runTime >= seconds)
            {
                StopSelf();
            }
        }

        protected override void OnSkillRemove()
        {
            Removals++;
            // Stopping again from inside the removal must not remove the skill twice; a count of 1
            // shows that it does not.
            StopSelf();
        }
    }

    private sealed class Caster : ISkillReleaser, ISkillReleaseFilter
    {
        public int Running { get; private set; }

        public int filterSort => 0;

        public void OnSkillRelease(ISkill skill) => Running++;

        public void OnSkillRemove(ISkill skill) => Running--;

        public bool CheckSkillReleaseAble(ISkill skill, ISkillReleaser? releaser) => releaser == this;
    }
}
