using System.Numerics;

namespace Platform;

// Cloning templates, and building the clones of reusing templates out of destroyed ones.
public sealed partial class Scene
{
    private readonly Dictionary<Template, Stack<CloneRecord>> _parkedClones = [];
    private readonly List<CloneRecord> _toPark = [];
    // The reusing clone whose recipe is running now: what it makes is recorded, and taken from its parked parts.
    private CloneRecord? _recording;

    /// <summary>
    /// Clones a template at a world position and z rotation, under a parent or at the top of the scene. The
    /// clone is named after the template with "(Clone)" after it, and wakes once all of it exists.
    /// </summary>
    /// <remarks>
    /// For a template that reuses its clones, a destroyed clone's parts serve as the recipe's new objects and
    /// components: each object comes back active, untagged, without parent, children or components, and each
    /// component as its constructor leaves it (fields marked <see cref="KeptOnReuseAttribute"/> aside). The
    /// clone then lives as a new one does: created, enabled, first-frame and destroyed calls all come again.
    /// Components its code added after the recipe come back the same way when the next life adds them. Parts
    /// go back for reuse only at the end of the frame that destroyed them, never while anything of that frame
    /// may still reach them.
    /// </remarks>
    public GameObject Clone(Template template, Vector3 position, float angleZ = 0f, Transform? parent = null)
    {
        var outer = _recording;
        _recording = template.ReusesClones ? TakeParked(template) : null;
        GameObject root;
        _batchDepth++;
        try
        {
            root = template.Build(this);
            if (_recording is { } record)
            {
                record.Root = root;
                record.DropLeftovers();
            }
            root.Name = template.CloneName;
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPosition: false);
            root.Transform.Position = position;
            root.Transform.EulerAngles = new Vector3(0f, 0f, angleZ);
        }
        finally
        {
            _recording = outer;
            _batchDepth--;
        }
        if (_batchDepth == 0) WakeBatch();
        return root;
    }

    /// <summary>How many destroyed clones of the template wait to be reused.</summary>
    public int ParkedCloneCount(Template template) => _parkedClones.TryGetValue(template, out var parked) ? parked.Count : 0;

    private CloneRecord TakeParked(Template template)
    {
        if (_parkedClones.TryGetValue(template, out var parked) && parked.TryPop(out var record))
        {
            record.BeginRebuild();
            return record;
        }
        return new CloneRecord(template);
    }

    private GameObject? TakeReusedObject(string name)
    {
        var gameObject = _recording?.TakeObject();
        gameObject?.Revive(name);
        return gameObject;
    }

    /// <summary>
    /// A parked component of this exact type, reset as new: from the recipe's parts while a reusing clone's
    /// recipe runs, else from what the last life of the object's clone added after its recipe.
    /// </summary>
    internal Component? TakeReusedComponent(Type type, CloneRecord? owner)
    {
        var component = _recording is { } recording ? recording.TakeComponent(type) : owner?.TakeLateComponent(type);
        if (component is null) return null;
        int life = component.Life;
        ComponentReset.Reset(component);
        component.Life = life + 1;
        return component;
    }

    internal void RecordComponent(CloneRecord record, Component component)
    {
        if (record == _recording) record.Add(component);
        else if (_recording is null) record.AddLate(component);
    }

    private void QueueForParking(CloneRecord record) => _toPark.Add(record);

    private void ParkDestroyedClones()
    {
        for (int i = 0; i < _toPark.Count; i++)
        {
            var record = _toPark[i];
            if (record.IsParked) continue;
            record.Park();
            if (!_parkedClones.TryGetValue(record.Template, out var parked))
            {
                parked = new Stack<CloneRecord>();
                _parkedClones.Add(record.Template, parked);
            }
            parked.Push(record);
        }
        _toPark.Clear();
    }
}
