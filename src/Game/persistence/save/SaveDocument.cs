using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SaveSystem.Internal;

/// <summary>
/// One database's JSON object kept as the file's own text, member by member: each member is
/// serialized once, when it is uploaded, and a save only joins the members into the file. An
/// upload whose text equals the stored one is no change, so a save that re-uploads unchanged
/// state writes nothing. The joined text is exactly what the JSON writer makes of the whole object
/// (indented, members in the order they were first stored).
/// </summary>
internal sealed class SaveDocument
{
    private sealed class Member(string key)
    {
        public string Key = key;
        public byte[] Text = [];
        public int Length;
        public int ValueStart; // where the value begins, after the indented name
        public bool IsNull;

        public ReadOnlySpan<byte> Fragment => Text.AsSpan(0, Length);
        public ReadOnlySpan<byte> Value => Text.AsSpan(ValueStart, Length - ValueStart);
    }

    private static readonly byte[] s_newLine = Encoding.UTF8.GetBytes(SaveJson.Options.NewLine);

    private readonly List<Member> _members = new();
    private readonly Dictionary<string, Member> _byKey = new(StringComparer.Ordinal);
    // Removed members keep their buffers for the next new key: a pile that empties and fills again re-saves without allocating.
    private readonly Stack<Member> _removed = new();
    private readonly ArrayBufferWriter<byte> _scratch = new(256);
    private readonly Utf8JsonWriter _writer;
    private int _valueStart;

    public SaveDocument() => _writer = new Utf8JsonWriter(_scratch, SaveJson.WriterOptions);

    public int Count => _members.Count;

    public bool ContainsKey(string key) => _byKey.ContainsKey(key);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/>; true when the stored text changed.
    /// A value the JSON writer refuses throws (see <see cref="SaveJson.IsConversionFailure"/>) and stores nothing.
    /// </summary>
    public bool Set<T>(string key, T value)
    {
        BeginMember(key);
        // A value type is written as itself, unboxed; a reference by what it really is, not by the declared type.
        if (typeof(T).IsValueType) JsonSerializer.Serialize(_writer, value, SaveJson.Options);
        else JsonSerializer.Serialize(_writer, value, value!.GetType(), SaveJson.Options);
        return EndMember(key);
    }

    /// <summary>The stored value's JSON text; false when the key is absent. <paramref name="isNull"/> tells a stored null.</summary>
    public bool TryGetValue(string key, out ReadOnlySpan<byte> value, out bool isNull)
    {
        if (!_byKey.TryGetValue(key, out var member))
        {
            value = default;
            isNull = false;
            return false;
        }
        value = member.Value;
        isNull = member.IsNull;
        return true;
    }

    public bool Remove(string key)
    {
        if (!_byKey.Remove(key, out var member)) return false;
        _members.Remove(member);
        _removed.Push(member);
        return true;
    }

    /// <summary>The document of a file's text; null when the text is not one JSON object with distinct member names.</summary>
    public static SaveDocument? Parse(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Object) return null;
            var document = new SaveDocument();
            foreach (var property in json.RootElement.EnumerateObject())
            {
                if (document.ContainsKey(property.Name)) return null;
                document.BeginMember(property.Name);
                property.Value.WriteTo(document._writer);
                document.EndMember(property.Name);
            }
            return document;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Appends the whole document's UTF-8 text to <paramref name="output"/>.</summary>
    public void WriteTo(IBufferWriter<byte> output)
    {
        if (_members.Count == 0)
        {
            output.Write("{}"u8);
            return;
        }
        output.Write("{"u8);
        output.Write(s_newLine);
        for (int i = 0; i < _members.Count; i++)
        {
            if (i > 0)
            {
                output.Write(","u8);
                output.Write(s_newLine);
            }
            output.Write(_members[i].Fragment);
        }
        output.Write(s_newLine);
        output.Write("}"u8);
    }

    public string ToJsonString()
    {
        var buffer = new ArrayBufferWriter<byte>();
        WriteTo(buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // A member is written as the only member of an object, so the writer indents it as it would inside
    // the whole document; the braces and line breaks around it are cut off again in EndMember.
    private void BeginMember(string key)
    {
        _scratch.ResetWrittenCount();
        _writer.Reset(_scratch);
        _writer.WriteStartObject();
        _writer.WritePropertyName(key);
        _writer.Flush();
        _valueStart = _scratch.WrittenCount - FragmentStart;
    }

    private bool EndMember(string key)
    {
        _writer.WriteEndObject();
        _writer.Flush();
        var written = _scratch.WrittenSpan;
        var fragment = written[FragmentStart..(written.Length - s_newLine.Length - 1)];
        if (_byKey.TryGetValue(key, out var member))
        {
            if (member.Fragment.SequenceEqual(fragment)) return false;
        }
        else
        {
            if (_removed.TryPop(out member)) member.Key = key;
            else member = new Member(key);
            _byKey.Add(key, member);
            _members.Add(member);
        }
        if (member.Text.Length < fragment.Length) member.Text = new byte[fragment.Length];
        fragment.CopyTo(member.Text);
        member.Length = fragment.Length;
        member.ValueStart = _valueStart;
        member.IsNull = member.Value.Trim(" \t\r\n"u8).SequenceEqual("null"u8);
        return true;
    }

    private static int FragmentStart => 1 + s_newLine.Length;
}
