namespace Norvex;

/// <summary>Hears how many of a download's bytes have arrived.</summary>
public delegate void TransferProgress(long transferred, long total);

/// <summary>Firebase cloud storage.</summary>
public interface IFirebaseStorage
{
    /// <summary>
    /// Downloads an object of the bucket into a file, and answers later, on the main thread, with whether that worked.
    /// A failed download may leave part of the file behind.
    /// </summary>
    void GetFile(string bucketUrl, string objectPath, string file, TransferProgress progress, Action<bool> done);
}
