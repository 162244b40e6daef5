/*
 * Walks on the navigation mesh while the path is open and moves the transform by hand across a
 * block. PathUpdate picks one step from the state. OnPartialPathUpdate leaves the mesh once the
 * agent stands at the end of a blocked path; PushingThrough then flies on until a probe succeeds
 * and hands control back to the mesh agent.
 */
namespace TowerDefense;

/// <summary>An enemy that flies straight on where no complete path leads.</summary>
public class FlyingAgent : Agent
{
    private static readonly Vector3 s_ProbeEnd = new(0f, -1f, 0f);

    /// <summary>Seconds between attempts to get back on the navigation mesh.</summary>
    public float m_WaitTime = 0.5f;

    private float m_CurrentWaitTime;

    protected override void PathUpdate()
    {
        switch (state)
        {
            case State.OnCompletePath:
                OnCompletePathUpdate();
                break;
            case State.OnPartialPath:
                OnPartialPathUpdate();
                break;
            case State.PushingThrough:
                PushingThrough();
                break;
        }
    }

    protected override void OnPartialPathUpdate()
    {
        if (!isPathBlocked)
        {
            state = State.OnCompletePath;
        }
        else if (isAtDestination)
        {
            // PushingThrough writes the position itself, so the mesh agent must stop steering
            // first.
            m_NavMeshAgent.Enabled = false;
            m_CurrentWaitTime = m_WaitTime;
            state = State.PushingThrough;
        }
    }

    protected void PushingThrough()
    {
        // Movement happens on each call, the probe only when the timer has run out: at speed 4 and
        // a wait of 0.5 the agent covers about 2 units between probes.
        m_CurrentWaitTime -= Time.Delta;
        Transform.LookAt(m_Destination);
        Transform.Position += Transform.Forward * (m_NavMeshAgent.Speed * Time.Delta);
        if (m_CurrentWaitTime > 0f) return;

        if (Navigation.Raycast(Transform.Position + Vector3.Up, s_ProbeEnd, out _))
        {
            // The mesh agent has to be on again before it is given a route; the walking state is
            // read after that call.
            m_NavMeshAgent.Enabled = true;
            NavigateTo(m_Destination);
            state = WalkingState;
        }
        else
        {
            m_CurrentWaitTime = m_WaitTime;
        }
    }
}
