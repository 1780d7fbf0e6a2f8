namespace Platform.Physics;

/// <summary>Hands one contact call to every component of an object, in component order.</summary>
internal static class ContactCalls
{
    public static void Send(GameObject target, ContactEventKind kind, Collider own, Collider other)
    {
        // A switched-off or destroyed object runs nothing, contact calls included.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var contact = new Contact(own, other);
        var components = target.Components;
        // Read the count each time: a call may add components, which then hear the rest of this one.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            switch (kind)
            {
                case ContactEventKind.Begin:
                    component.OnContactBegin(contact);
                    break;
                case ContactEventKind.Stay:
                    component.OnContactStay(contact);
                    break;
                case ContactEventKind.End:
                    component.OnContactEnd(contact);
                    break;
                case ContactEventKind.TriggerEnter:
                    component.OnTriggerEnter(other);
                    break;
            }
        }
    }
}
