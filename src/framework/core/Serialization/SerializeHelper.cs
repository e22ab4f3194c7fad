using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Norvex;

/// <summary>Writes objects to files and reads them back, as JSON, in the binary object format or as XML.</summary>
/// <remarks>
/// Nothing here throws: a failure is logged and gives false or null. A file is replaced whole or not at all.
/// </remarks>
public static class SerializeHelper
{
    private static readonly Lazy<Type[]> s_BinaryRoots =
        new(() => [.. typeof(SerializeHelper).Assembly.GetTypes().Where(BinaryRecordAttribute.IsOn)]);

    /// <summary>Writes the object as JSON, under the save cipher when <paramref name="encry"/> is set.</summary>
    public static bool SerializeJson(string? path, object? obj, bool encry) =>
        WriteFile(nameof(SerializeJson), path, obj, value =>
        {
            var json = RecordJson.Write(value);
            return Encoding.UTF8.GetBytes(encry ? SaveConfig.S.Encrypt(json) : json);
        });

    /// <summary>Null when the file is missing, empty or unreadable.</summary>
    public static T? DeserializeJson<T>(string? path, bool encry)
        where T : class => HasPath("DeserializeJson", path) && File.Exists(path)
        ? Attempt(() => DeserializeJson<T>(File.OpenRead(path), encry))
        : null;

    /// <summary>Reads the stream to its end and closes it.</summary>
    public static T? DeserializeJson<T>(Stream? stream, bool encry)
        where T : class
    {
        if (stream is null)
        {
            Log.w("DeserializeJson Failed!");
            return null;
        }

        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Attempt(() => reader.ReadToEnd() is { Length: > 0 } text
            ? RecordJson.Read<T>(encry ? SaveConfig.S.Decrypt(text) : text)
            : null);
    }

    /// <summary>Reads a file through the file service, which also looks inside the app package.</summary>
    public static T? DeserializeJsonRelativePath<T>(string? path, bool encry)
        where T : class
    {
        if (!HasPath("DeserializeJson", path))
        {
            return null;
        }

        var bytes = Attempt(() => FileMgr.S.ReadSync(path) ?? throw new FileNotFoundException("No such file: " + path));
        var result = bytes is null ? null : DeserializeJson<T>(new MemoryStream(bytes), encry);
        return result ?? Nothing<T>("DeserializeJson Failed!");
    }

    /// <summary>Writes a graph of <see cref="BinaryRecordAttribute"/> classes.</summary>
    public static bool SerializeBinary(string? path, object? obj) =>
        WriteFile(nameof(SerializeBinary), path, obj, NrbfWriter.Write);

    /// <summary>
    /// Reads one of the framework's <see cref="BinaryRecordAttribute"/> classes and closes the stream.
    /// </summary>
    public static object? DeserializeBinary(Stream? stream) =>
        ReadBinary(stream) ?? Nothing<object>("DeserializeBinary Failed!");

    /// <summary>Reads one of the framework's <see cref="BinaryRecordAttribute"/> classes.</summary>
    public static object? DeserializeBinary(string? path)
    {
        if (!HasPath(nameof(DeserializeBinary), path))
        {
            return null;
        }

        return File.Exists(path)
            ? Attempt(() => ReadBinary(File.OpenRead(path))) ?? Nothing<object>("DeserializeBinary Failed:" + path)
            : Nothing<object>("DeserializeBinary File Not Exit.");
    }

    public static bool SerializeXML(string? path, object? obj) => WriteFile(nameof(SerializeXML), path, obj, value =>
    {
        using var stream = new MemoryStream();
        new XmlSerializer(value.GetType()).Serialize(stream, value);
        return stream.ToArray();
    });

    public static T? DeserializeXML<T>(string? path)
        where T : class
    {
        if (!HasPath(nameof(DeserializeXML), path))
        {
            return null;
        }

        var result = Attempt(() =>
        {
            using var stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream);
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
        });
        return result ?? Nothing<T>("DeserializeXML Failed:" + path);
    }

    private static object? ReadBinary(Stream? stream)
    {
        using (stream)
        {
            return stream is null ? null : Attempt(() => NrbfReader.Read(stream, s_BinaryRoots.Value));
        }
    }

    private static bool WriteFile(string operation, string? path, object? obj, Func<object, byte[]> encode)
    {
        if (!HasPath(operation, path))
        {
            return false;
        }

        if (obj is null)
        {
            Log.w(operation + " obj is Null.");
            return false;
        }

        return ERunner.Run(() => AtomicFile.Replace(path, encode(obj)));
    }

    private static bool HasPath(string operation, [NotNullWhen(true)] string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.w(operation + " Without Valid Path.");
            return false;
        }

        return true;
    }

    private static T? Attempt<T>(Func<T?> read)
        where T : class
    {
        T? result = null;
        ERunner.Run(() => result = read());
        return result;
    }

    private static T? Nothing<T>(string warning)
        where T : class
    {
        Log.w(warning);
        return null;
    }
}
