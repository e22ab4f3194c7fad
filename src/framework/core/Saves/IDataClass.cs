namespace Norvex;

/// <summary>Base of the root record of a save file. Its constructor attaches it to the file's recorder.</summary>
public class IDataClass : DataDirtyHandler
{
    /// <summary>Fills a root that no file gave values to.</summary>
    public virtual void InitWithEmptyData()
    {
    }

    /// <summary>Runs after every load, fresh or from a file: the place to rebuild what isn't saved.</summary>
    public virtual void OnDataLoadFinish()
    {
    }
}
