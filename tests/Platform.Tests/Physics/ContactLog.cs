/*
 * Turns contact and trigger calls into text that tests can compare. An override first records the
 * call through Note and then runs its hook, so a hook that destroys or disables something cannot
 * lose the entry.
 */
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Writes down every contact call its object gets, as "Kind:OtherTag", and runs optional test hooks.</summary>
public sealed class ContactLog : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>A journal shared between several logs, to check the order of calls across objects.</summary>
    public List<string>? Shared { get; set; }

    public Action<Contact>? OnBegin { get; set; }
    public Action<Contact>? OnStay { get; set; }
    public Action<Contact>? OnEnd { get; set; }
    public Action<Collider>? OnTrigger { get; set; }

    /// <summary>
    /// Matches the kind with its colon, whatever the tag: "Stay" counts both "Stay:Floor" and
    /// "Stay:Buff".
    /// </summary>
    public int Count(string kind) => Calls.Count(c => c.StartsWith(kind + ":", StringComparison.Ordinal));

    public int Count(string kind, string otherTag) => Calls.Count(c => c == $"{kind}:{otherTag}");

    protected internal override void OnContactBegin(Contact contact)
    {
        Note("Begin", contact.OtherTag);
        OnBegin?.Invoke(contact);
    }

    protected internal override void OnContactStay(Contact contact)
    {
        Note("Stay", contact.OtherTag);
        OnStay?.Invoke(contact);
    }

    protected internal override void OnContactEnd(Contact contact)
    {
        Note("End", contact.OtherTag);
        OnEnd?.Invoke(contact);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        // A trigger call brings the other collider, not a contact, so the tag is read from its
        // object.
        Note("Trigger", other.GameObject.Tag);
        OnTrigger?.Invoke(other);
    }

    private void Note(string kind, string otherTag)
    {
        Calls.Add($"{kind}:{otherTag}");
        // The shared form puts the hearer's name in front, as in "Coin.Begin:Floor", because
        // several objects write to one list.
        Shared?.Add($"{GameObject.Name}.{kind}:{otherTag}");
    }
}
