using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Opens a content JSON file, reporting a missing, unreadable or malformed file as an error at "$".</summary>
internal static class ContentDocument
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        MaxDepth = 64,
    };

    /// <summary>The file parsed; disposing it gives back the buffer it was read into.</summary>
    public static ContentJson? Open(FileContext ctx)
    {
        if (ctx.Bytes is { } given)
            return Parse(ctx, given, ctx.Length, owned: false);
        if (!Read(ctx, out var bytes, out var length))
            return null;
        var json = Parse(ctx, bytes, length, owned: true);
        if (json is null)
            ArrayPool<byte>.Shared.Return(bytes);
        return json;
    }

    /// <summary>
    /// The whole file in a pooled buffer (the caller gives it back), or false after reporting why it cannot be read.
    /// A level's file is hundreds of kilobytes: read as a string, it made large objects that a collection in the
    /// load's frame had to sweep.
    /// </summary>
    public static bool Read(FileContext ctx, out byte[] bytes, out int length)
    {
        bytes = [];
        length = 0;
        string full;
        if (ctx.OutsidePath is { } outside)
        {
            if (!File.Exists(outside))
            {
                ctx.Error(JsonPath.Root, Directory.Exists(outside) ? "is a folder, not a file" : "does not exist");
                return false;
            }
            full = outside;
        }
        else if (!ctx.Runtime.Content.TryResolveFile(ctx.File, out full, out var error))
        {
            ctx.Error(JsonPath.Root, error);
            return false;
        }
        byte[]? rented = null;
        try
        {
            length = ReadPooled(full, ref rented);
            bytes = rented!;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
            ctx.Error(JsonPath.Root, $"cannot be read: {e.Message}");
            return false;
        }
    }

    private static ContentJson? Parse(FileContext ctx, byte[] bytes, int length, bool owned)
    {
        try
        {
            // Parsed where it lies: the document reads from the buffer until it is disposed. A UTF-8 byte order
            // mark is skipped as the text reader skipped it; a file that is not UTF-8 (another mark, bytes that
            // decode to replacement characters) is read as text, as it always was.
            var span = bytes.AsSpan(0, length);
            var start = span.StartsWith("\uFEFF"u8) ? 3 : 0;
            return Utf8.IsValid(span[start..])
                ? new ContentJson(JsonDocument.Parse(bytes.AsMemory(start, length - start), Options), owned ? bytes : null)
                : new ContentJson(JsonDocument.Parse(ReadText(bytes, length), Options), owned ? bytes : null);
        }
        catch (JsonException e)
        {
            ctx.Error(JsonPath.Root, $"not valid JSON: {e.Message}");
            return null;
        }
    }

    private static int ReadPooled(string full, ref byte[]? bytes)
    {
        using var handle = File.OpenHandle(full);
        var size = RandomAccess.GetLength(handle);
        bytes = ArrayPool<byte>.Shared.Rent((int)Math.Min(Math.Max(size, 16), Array.MaxLength));
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                var grown = ArrayPool<byte>.Shared.Rent((int)Math.Min((long)bytes.Length * 2, Array.MaxLength));
                bytes.AsSpan(0, length).CopyTo(grown);
                ArrayPool<byte>.Shared.Return(bytes);
                bytes = grown;
            }
            var read = RandomAccess.Read(handle, bytes.AsSpan(length), length);
            if (read == 0)
                return length;
            length += read;
        }
    }

    private static string ReadText(byte[] bytes, int length)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length, writable: false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

/// <summary>A parsed content file and the pooled buffer it was read into, given back when it is disposed.</summary>
internal sealed class ContentJson(JsonDocument document, byte[]? rented) : IDisposable
{
    private byte[]? _rented = rented;

    public JsonElement RootElement => document.RootElement;

    public void Dispose()
    {
        document.Dispose();
        if (_rented is not null)
            ArrayPool<byte>.Shared.Return(_rented);
        _rented = null;
    }
}
