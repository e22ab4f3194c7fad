/*
 * The physics library calls NoteBegin and NoteEnd as contacts change, and these only write to
 * m_Touches. PhysicsWorld calls Report after the step, which walks that list and passes the
 * touches through Tell to the listeners of both colliders. A touch stays listed until the report
 * that handles its end, unless Forget drops it first because its body left the world.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Norvex.Engine;

/// <summary>Notes contacts during a step and tells the listeners after it, when they may change anything.</summary>
internal sealed class ContactReporter
{
    private readonly List<Touch> m_Touches = [];

    public ContactReporter(ContactManager contacts)
    {
        contacts.BeginContact = NoteBegin;
        contacts.EndContact = NoteEnd;
    }

    private enum Phase
    {
        Begin,
        Stay,
        End,
    }

    public void Forget(PhysicsBody body) => m_Touches.RemoveAll(touch => touch.A.Body == body || touch.B.Body == body);

    public void Report()
    {
        for (int i = 0; i < m_Touches.Count; i++)
        {
            Touch touch = m_Touches[i];
            if (touch.IsNew)
            {
                // The local copy keeps IsNew while the stored one loses it, so that Stay starts
                // with the next report.
                m_Touches[i] = touch with { IsNew = false };
                Report(touch, Phase.Begin);
            }
            else if (touch.Contact is not null)
            {
                Report(touch, Phase.Stay);
            }

            // Not an else: a touch that began and ended within one step is told both, Begin first.
            if (touch.Contact is null)
            {
                Report(touch, Phase.End);
            }
        }

        m_Touches.RemoveAll(static touch => touch.Contact is null);
    }

    private static void Report(in Touch touch, Phase phase)
    {
        Tell(touch.A, touch.B, touch.IsOverlap, phase);
        Tell(touch.B, touch.A, touch.IsOverlap, phase);
    }

    private static void Tell(Collider own, Collider other, bool isOverlap, Phase phase)
    {
        // An earlier listener may have taken either body away.
        Behaviour[] listeners = own.Listeners;
        // Body is set here, since a touch comes from a fixture and CreateFixture stores the body.
        for (int i = 0; i < listeners.Length && own.Body!.IsSimulated && other.Body!.IsSimulated; i++)
        {
            try
            {
                // A listener of both kinds hears only the one that fits isOverlap. An overlap in
                // its Stay phase matches no case and goes untold.
                switch (listeners[i], isOverlap, phase)
                {
                    case ({ IsActiveAndEnabled: false }, _, _): break;
                    case (IContactListener listener, false, Phase.Begin): listener.OnContactBegin(other); break;
                    case (IContactListener listener, false, Phase.Stay): listener.OnContactStay(other); break;
                    case (IContactListener listener, false, Phase.End): listener.OnContactEnd(other); break;
                    case (IOverlapListener listener, true, Phase.Begin): listener.OnOverlapBegin(other); break;
                    case (IOverlapListener listener, true, Phase.End): listener.OnOverlapEnd(other); break;
                }
            }
            catch (Exception exception)
            {
                // Caught for each listener, so that one failure does not silence the rest.
                EngineLog.Exception(exception, own);
            }
        }
    }

    private bool NoteBegin(Contact contact)
    {
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        // The casts hold because CreateFixture tags its fixture with the collider. One sensor is
        // enough to make the touch an overlap.
        m_Touches.Add(new Touch(contact, (Collider)a.Tag, (Collider)b.Tag, a.IsSensor || b.IsSensor, IsNew: true));
        return true;
    }

    private void NoteEnd(Contact contact)
    {
        for (int i = 0; i < m_Touches.Count; i++)
        {
            if (m_Touches[i].Contact == contact)
            {
                // The library reuses its contact objects, so the reference must go now.
                m_Touches[i] = m_Touches[i] with { Contact = null };
                return;
            }
        }
    }

    private readonly record struct Touch(Contact? Contact, Collider A, Collider B, bool IsOverlap, bool IsNew);
}
