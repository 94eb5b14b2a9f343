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

    public static JsonDocument? Open(FileContext ctx)
    {
        if (ctx.Bytes is { } given)
            return Parse(ctx, given, ctx.Length);
        if (!Read(ctx, out var bytes, out var length))
            return null;
        try
        {
            return Parse(ctx, bytes, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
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

    private static JsonDocument? Parse(FileContext ctx, byte[] bytes, int length)
    {
        try
        {
            return IsPlainUtf8(bytes.AsSpan(0, length))
                ? JsonDocument.Parse(new MemoryStream(bytes, 0, length, writable: false), Options)
                : JsonDocument.Parse(ReadText(bytes, length), Options);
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

    /// <summary>
    /// True when the file is valid UTF-8 (after a UTF-8 byte order mark, which the parser skips as the text
    /// reader did): its bytes are then the very bytes the text would give. Anything else (another byte order
    /// mark, bytes that decode to replacement characters) is read as text, as it always was.
    /// </summary>
    private static bool IsPlainUtf8(ReadOnlySpan<byte> bytes) =>
        Utf8.IsValid(bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes);

    private static string ReadText(byte[] bytes, int length)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length, writable: false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
