namespace Plumbrix.Services;

/// <summary>The script of <see cref="FirebaseStorageStandIn"/>, whose operations are the objects' paths.</summary>
public sealed class StorageScript : StandInScript
{
    /// <summary>The folder that serves as the bucket. A relative one lies in the data folder.</summary>
    public string Folder { get; set; } = "services/bucket";
}

/// <summary>Stands in for Firebase's cloud storage, with a folder as the bucket.</summary>
public sealed class FirebaseStorageStandIn() : StandIn<StorageScript>("firebase-storage"), IFirebaseStorage
{
    /// <summary>Puts an object into the bucket.</summary>
    public void Upload(string objectPath, ReadOnlySpan<byte> bytes) => AtomicFile.Replace(PathOf(objectPath), bytes);

    public void GetFile(string bucketUrl, string objectPath, string file, TransferProgress progress, Action<bool> done)
    {
        Record("download", ("bucket", bucketUrl), ("path", objectPath));
        Answer(objectPath, outcome => done(
            outcome != Outcome.Refuse
            && PathHelper.StaysInsideFolder(objectPath)
            && Transfer(PathOf(objectPath), file, progress, breakOff: outcome == Outcome.Fail)));
    }

    private static bool Transfer(string source, string file, TransferProgress progress, bool breakOff)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(source);
            int count = breakOff ? bytes.Length / 2 : bytes.Length;
            File.WriteAllBytes(file, bytes.AsSpan(0, count));
            progress(count, bytes.Length);
            return !breakOff;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            return false;
        }
    }

    private string PathOf(string objectPath) => Path.Combine(Application.DataFolder, Script.Folder, objectPath);
}
