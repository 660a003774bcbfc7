/*
 * Turns overlaps between bodies and triggers into enter, stay and exit calls. ColliderProxy keeps
 * the list of bodies current through SetBody, and CollisionSystem calls Report in the physics
 * phase. Report gathers this frame's contacts around each body, compares them with the former
 * list, and tells the handlers on both sides.
 */
namespace Corvane.Engine.Collision;

/// <summary>Finds the triggers that each body touches, and tells both sides what changed since the last frame.</summary>
internal sealed class TriggerContacts(CollisionSystem system)
{
    private readonly List<ColliderProxy> bodies = [];
    private List<Contact> contacts = [];
    private List<Contact> formerContacts = [];

    private enum Stage
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// ColliderProxy calls this only when the answer changes, so a body is listed once.
    /// </summary>
    public void SetBody(ColliderProxy proxy, bool isBody)
    {
        if (isBody)
            bodies.Add(proxy);
        else
            bodies.Remove(proxy);
    }

    public void Report()
    {
        (contacts, formerContacts) = (formerContacts, contacts);
        // After the swap this list holds the contacts from two reports ago, while the last
        // report's are in formerContacts.
        contacts.Clear();
        // Find them all first: handlers move things and run queries of their own.
        foreach (var body in bodies)
            FindContacts(body);
        // Exits go out before enters and stays. With A-B and A-C before, and A-C and A-D now, A-B
        // exits, then A-C stays and A-D enters.
        for (var i = 0; i < formerContacts.Count; i++)
        {
            if (!Holds(contacts, formerContacts[i]))
                TellBoth(formerContacts[i], Stage.Exit);
        }
        for (var i = 0; i < contacts.Count; i++)
            TellBoth(contacts[i], Holds(formerContacts, contacts[i]) ? Stage.Stay : Stage.Enter);
    }

    // Not List.Contains, whose comparer for the contact is made by reflection on first use and compiled then: in the
    // frame of a fight's first trigger.
    private static bool Holds(List<Contact> list, Contact contact)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == contact)
                return true;
        }
        return false;
    }

    private void FindContacts(ColliderProxy body)
    {
        var self = body.Collider;
        // Read afresh, since the proxy's copy is only as new as the last query of its layer.
        var shape = self.WorldShape;
        foreach (var other in system.Gather(shape.Bounds(), system.LayersMeeting(self.SceneObject.Layer)))
        {
            var collider = other.Collider;
            if (!(self.IsTrigger || collider.IsTrigger) || collider.Transform.IsChildOf(self.Transform))
                continue;
            // Two bodies find each other.
            var contact = body.Id < other.Id ? new Contact(self, collider) : new Contact(collider, self);
            // Gather compares only boxes, so the exact test follows. The lower id comes first:
            // bodies 3 and 7 both make (3, 7), and the second is dropped as a duplicate.
            if (shape.Overlaps(other.Shape) && !Holds(contacts, contact))
                contacts.Add(contact);
        }
    }

    private static void TellBoth(Contact contact, Stage stage)
    {
        Tell(contact.First, contact.Second, stage);
        Tell(contact.Second, contact.First, stage);
    }

    private static void Tell(Collider self, Collider other, Stage stage)
    {
        var components = self.SceneObject.Components;
        // Checked again each turn, because a handler may destroy either collider or change the
        // component list.
        for (var i = 0; i < components.Count && self != null && other != null; i++)
        {
            if (components[i] is not ITriggerHandler handler || !components[i].IsActiveAndEnabled)
                continue;
            // Caught for each handler, so that one failure does not keep the others from hearing.
            try
            {
                if (stage == Stage.Enter)
                    handler.OnTriggerEnter(other);
                else if (stage == Stage.Stay)
                    handler.OnTriggerStay(other);
                else
                    handler.OnTriggerExit(other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private readonly record struct Contact(Collider First, Collider Second);
}
