/*
 * Forwards entry, stay and exit calls to one current state, looked up by id. The constructor
 * registers and enters the first state, so a current state exists from the start; further states
 * need AddState before TranslateState can reach them.
 */
namespace Corvane;

/// <summary>One state per id, one of them current; a switch leaves the current state and enters the new one, itself included.</summary>
public sealed class FSMStateMachine
{
    static readonly object?[] none = [];
    readonly Dictionary<FSMStat, FSMStateBase> m_StateCache = [];
    FSMStateBase m_currentState;
    FSMStateBase? m_prviousState;

    public FSMStateMachine(FSMStateBase beginState)
    {
        m_currentState = beginState;
        AddState(beginState);
        beginState.OnEnter(none);
    }

    public FSMStateBase CurrentState => m_currentState;

    public FSMStateBase? PreviousState => m_prviousState;

    public void AddState(FSMStateBase state)
    {
        // A state whose id is already taken is dropped and gets no machine reference.
        if (!m_StateCache.TryAdd(state.ID, state)) return;
        state.machine = this;
    }

    public void TranslateState(FSMStat id, object?[] args)
    {
        // An unknown id leaves the current state running.
        if (!m_StateCache.TryGetValue(id, out var next)) return;
        m_prviousState = m_currentState;
        m_currentState.OnExit(none);
        // Switched before OnEnter, so code called from there already sees the new state as
        // current.
        m_currentState = next;
        next.OnEnter(args);
    }

    public void UpdateState(object?[] args) => m_currentState.OnStay(args);

    public bool IsPlaying() => m_currentState.IsPlaying();

    public bool CheckCurrentState(FSMStat id) => m_currentState.ID == id;
}
