namespace BrineWold.Engine.Storage;

/// <summary>A store that lives in memory only, for tests; it counts the save moments.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    private int saveCount;

    /// <summary>How often <see cref="Save"/> was called.</summary>
    public int SaveCount => Volatile.Read(ref saveCount);

    /// <summary>True when a value changed after the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (Gate) return IsDirty; }
    }

    public override void Save()
    {
        lock (Gate)
        {
            IsDirty = false;
            saveCount++;
        }
    }
}
