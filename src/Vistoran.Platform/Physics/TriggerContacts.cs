/*
 * Turns changes of colliders into enter, stay and exit calls to trigger listeners. NoteChange
 * queues a collider; Step takes a batch from the queue, closes contacts that no longer hold, opens
 * new ones near each collider, then tells of exits, stays and enters in that order. Open contacts
 * stand both in _open, whose order Step relies on, and in _known, which keeps out duplicates, so
 * the two must change together with the counters on the colliders.
 */
namespace Vistoran.Platform.Physics;

/// <summary>The open overlaps with trigger volumes. Only colliders that changed since the last step are tested.</summary>
internal sealed class TriggerContacts
{
    // A heap of things in one place would make a contact of every pair. A walker's capsule is never left out.
    private const int MostNewContacts = 16;

    // A whole building arrives in one frame; its colliders are then tested over the next few.
    private const int MostTestsPerFrame = 200;

    private readonly Queue<Collider> _changed = new();
    private readonly List<Collider> _due = [];
    private readonly List<Collider> _nearby = [];
    private readonly List<Contact> _open = [];
    private readonly HashSet<Contact> _known = [];
    private readonly List<Contact> _ended = [];

    // The standing contacts that someone hears of in every step, found again only when contacts or hearers change.
    private readonly List<Contact> _heardStaying = [];
    private int _openChanges;
    private (int OpenChanges, int Hearers) _heardFrom = (-1, -1);
    private (long Frame, int Count) _tests;

    public void NoteChange(Collider collider)
    {
        if (!collider.AwaitsTriggerTest)
        {
            collider.AwaitsTriggerTest = true;
            _changed.Enqueue(collider);
        }
    }

    // Listeners may move or destroy anything, so they are told only after all the testing is done.
    public void Step(PhysicsWorld world)
    {
        TakeDue();
        if (IsAnyDueInContact())
        {
            CloseEnded();
        }

        // Contacts opened below are appended, so indexes under this count are standing ones and
        // the rest are new.
        int staying = _open.Count, openChanges = _openChanges;
        foreach (Collider collider in _due)
        {
            // Cleared only now, because CloseEnded picks the contacts to test again by this flag.
            collider.IsUnderTriggerTest = false;
            OpenNew(collider, world);
        }

        _due.Clear();
        _ended.ForEach(static contact => contact.Tell(static (listener, other) => listener.OnTriggerExit(other)));
        _ended.Clear();
        // The count was taken before opening. If it was 5 and two contacts open, the next step
        // sees 7 and rebuilds the list, so a new contact hears enter first and stay from then on.
        if ((openChanges, SceneObject.TriggerStayHearers) is var heardFrom && heardFrom != _heardFrom)
        {
            _heardFrom = heardFrom;
            FindHeardStaying(staying);
        }

        foreach (Contact contact in _heardStaying)
        {
            contact.Tell(static (listener, other) => listener.OnTriggerStay(other));
        }

        for (int i = staying; i < _open.Count; i++)
        {
            _open[i].Tell(static (listener, other) => listener.OnTriggerEnter(other));
        }
    }

    private static bool AreInContact(Collider one, Collider other)
    {
        // A stopped collider is in contact with nothing, which is how its open contacts come to
        // end.
        if (!one.IsRunning || !other.IsRunning || !(one.IsTrigger || other.IsTrigger) || one.Object == other.Object)
        {
            return false;
        }

        // Bounds go first as the cheap test. Whatever is not a capsule is tested as its box.
        return one.Bounds.Overlaps(other.Bounds) && (one, other) switch
        {
            (CapsuleCollider first, CapsuleCollider second) => first.Shape.Overlaps(second.Shape),
            (CapsuleCollider capsule, _) => capsule.Shape.Overlaps(other.Box),
            (_, CapsuleCollider capsule) => capsule.Shape.Overlaps(one.Box),
            _ => one.Box.Overlaps(other.Box),
        };
    }

    private void TakeDue()
    {
        // The budget belongs to the frame, not the step: after 150 tests in one fixed step, a
        // second in the same frame has 50 left. Stopped colliders cost nothing.
        _tests = (Time.Frame, _tests.Frame == Time.Frame ? _tests.Count : 0);
        while (_tests.Count < MostTestsPerFrame && _changed.TryDequeue(out Collider? collider))
        {
            _tests.Count += collider.IsRunning ? 1 : 0;
            (collider.AwaitsTriggerTest, collider.IsUnderTriggerTest) = (false, true);
            _due.Add(collider);
        }
    }

    private void FindHeardStaying(int staying)
    {
        _heardStaying.Clear();
        for (int i = 0; i < staying; i++)
        {
            if (_open[i].Older.Object.MayHearTriggerStay || _open[i].Newer.Object.MayHearTriggerStay)
            {
                _heardStaying.Add(_open[i]);
            }
        }
    }

    // Only a contact with a collider under test can end, and a hall stands in thousands that a walker never touches.
    private bool IsAnyDueInContact()
    {
        foreach (Collider collider in _due)
        {
            if (collider.OpenTriggerContacts > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void CloseEnded()
    {
        int kept = 0;
        for (int i = 0; i < _open.Count; i++)
        {
            Contact contact = _open[i];
            // A contact between two colliders that are not under test is kept untested.
            if ((contact.Older.IsUnderTriggerTest || contact.Newer.IsUnderTriggerTest)
                && !AreInContact(contact.Older, contact.Newer))
            {
                _known.Remove(contact);
                _ended.Add(contact);
                _openChanges++;
                contact.Older.OpenTriggerContacts--;
                contact.Newer.OpenTriggerContacts--;
            }
            else
            {
                // Closes the gaps in place and keeps the order.
                _open[kept++] = contact;
            }
        }

        _open.RemoveRange(kept, _open.Count - kept);
    }

    private void OpenNew(Collider collider, PhysicsWorld world)
    {
        if (!collider.IsRunning)
        {
            return;
        }

        world.FindNear(collider.Bounds, _nearby);
        // With 40 contacts open, pairs without a capsule are skipped once 56 are. A skipped pair
        // is tried again only when one of the two comes up for testing.
        int limit = _open.Count + MostNewContacts;
        foreach (Collider other in _nearby)
        {
            if (_open.Count >= limit && collider is not CapsuleCollider && other is not CapsuleCollider)
            {
                continue;
            }

            // Ordering the pair makes it the same contact whichever collider is under test, so
            // _known recognises it.
            Contact contact = collider.Order < other.Order ? new(collider, other) : new(other, collider);
            if (!_known.Contains(contact) && AreInContact(contact.Older, contact.Newer) && _known.Add(contact))
            {
                _open.Add(contact);
                _openChanges++;
                collider.OpenTriggerContacts++;
                other.OpenTriggerContacts++;
            }
        }

        _nearby.Clear();
    }

    private readonly record struct Contact(Collider Older, Collider Newer)
    {
        public void Tell(Action<ITriggerListener, Collider> message)
        {
            Older.Object.Tell(message, Newer);
            Newer.Object.Tell(message, Older);
        }
    }
}
