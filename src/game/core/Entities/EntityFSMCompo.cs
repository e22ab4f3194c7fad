/*
 * InitComponent builds the machine, so fsmMachine is null until the component has been added to an
 * entity; after that, each tick the component receives drives UpdateState.
 */
namespace Plumbrix.Game;

/// <summary>Gives an entity a state machine and ticks it.</summary>
public class EntityFSMCompo : BaseComponent
{
    private FSMStateMachine<EntityBase>? m_FSMEntity;

    public FSMStateMachine<EntityBase>? fsmMachine => m_FSMEntity;

    public override void InitComponent(EntityBase owner)
    {
        base.InitComponent(owner);
        m_FSMEntity = new FSMStateMachine<EntityBase>(owner);
        m_FSMEntity.ResetStateMachine(owner, new FSMStateFactory<EntityBase>(false));
    }

    public override void Tick(float dt) => m_FSMEntity?.UpdateState(dt);
}
