namespace Zorvan.Core;

/// <summary>An asset whose progress is saved under an id that never changes.</summary>
public abstract class DataObject : Asset
{
    private const int IdLength = 20;
    private const string IdCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    public string id = "";

    /// <summary>For authors to paste into an asset: an id made up at load would lose the asset's progress at every start.</summary>
    public static string CreateUniqueID() => Random.Shared.GetString(IdCharacters, IdLength);

    /// <summary>Looks up the asset's texts and restores its saved progress.</summary>
    public virtual void Init()
    {
    }

    public override IEnumerable<string> Mistakes()
    {
        if (id.Length != IdLength || id.AsSpan().ContainsAnyExcept(IdCharacters))
            yield return $"id has to be {IdLength} lower-case letters and digits, such as {CreateUniqueID()}";
    }

    /// <summary>The fields of a saved text joined by "#"; a field that the text lacks is empty.</summary>
    protected string[] SavedFields(int count)
    {
        var saved = SaveManager.GetString(id).Split('#');
        return [.. Enumerable.Range(0, count).Select(i => i < saved.Length ? saved[i] : "")];
    }
}
