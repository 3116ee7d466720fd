namespace Tarnhold.Maps;

/// <summary>Base of every battle model object: the server's id and whether the server drives it.</summary>
public abstract class BaseModel
{
    protected BaseModel()
    {
        Id = string.Empty;
    }

    protected BaseModel(string id)
    {
        Id = id;
        IsNetControlled = true;
    }

    /// <summary>The object's id as the battle server names it; unique across all kinds in one battle.</summary>
    public string Id { get; }

    /// <summary>True for every object built from server bytes.</summary>
    public bool IsNetControlled { get; }
}
