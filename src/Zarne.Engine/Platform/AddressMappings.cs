using System.Buffers.Text;

namespace Zarne.Engine.Platform;

/// <summary>
/// A Linux <c>/proc/&lt;pid&gt;/maps</c> listing, as far as the managed heap's reservation is concerned: private
/// anonymous mappings with no access (reserved) or with read and write (committed), and everything else.
/// </summary>
public sealed class AddressMappings
{
    private readonly List<(ulong Start, ulong End, AddressMappingKind Kind)> _mappings;

    private AddressMappings(List<(ulong Start, ulong End, AddressMappingKind Kind)> mappings) => _mappings = mappings;

    /// <summary>The mappings in address order.</summary>
    public IReadOnlyList<(ulong Start, ulong End, AddressMappingKind Kind)> Mappings => _mappings;

    /// <summary>Reads a listing; a line it cannot read is passed over, and the gap it leaves joins no run.</summary>
    public static AddressMappings Parse(ReadOnlySpan<byte> listing)
    {
        var mappings = new List<(ulong Start, ulong End, AddressMappingKind Kind)>();
        while (!listing.IsEmpty)
        {
            var newline = listing.IndexOf((byte)'\n');
            var line = newline < 0 ? listing : listing[..newline];
            listing = newline < 0 ? default : listing[(newline + 1)..];
            if (Read(line) is { } mapping) mappings.Add(mapping);
        }
        return new AddressMappings(mappings);
    }

    // address perms offset dev inode [path]
    private static (ulong, ulong, AddressMappingKind)? Read(ReadOnlySpan<byte> line)
    {
        if (!Utf8Parser.TryParse(line, out ulong start, out var used, 'x') || used >= line.Length || line[used] != '-') return null;
        line = line[(used + 1)..];
        if (!Utf8Parser.TryParse(line, out ulong end, out used, 'x') || end <= start) return null;
        // Then the permissions, offset, device and inode, and a path only for what is not anonymous.
        Span<Range> fields = stackalloc Range[6];
        line = line[used..];
        var count = 0;
        foreach (var field in line.Split((byte)' '))
        {
            if (line[field].IsEmpty) continue;
            if (count == fields.Length) return (start, end, AddressMappingKind.Other);
            fields[count++] = field;
        }
        var anonymous = count == 4 && line[fields[3]].SequenceEqual("0"u8);
        var perms = count > 0 ? line[fields[0]] : default;
        var kind = !anonymous ? AddressMappingKind.Other
            : perms.SequenceEqual("---p"u8) ? AddressMappingKind.Reserved
            : perms.SequenceEqual("rw-p"u8) ? AddressMappingKind.Committed
            : AddressMappingKind.Other;
        return (start, end, kind);
    }

    /// <summary>
    /// The reservation of <paramref name="size"/> bytes that holds <paramref name="inside"/>. Such a reservation is
    /// one run of reserved and committed mappings, and its top stays reserved while its bottom fills: it ends where
    /// the largest reserved mapping of its run ends. Null when the listing shows no such reservation.
    /// </summary>
    public (ulong Start, ulong End)? ReservationOf(ulong inside, ulong size)
    {
        var at = _mappings.FindIndex(m => m.Start <= inside && inside < m.End);
        if (at < 0 || _mappings[at].Kind == AddressMappingKind.Other || size == 0) return null;
        int first = at, last = at;
        while (first > 0 && Joins(first - 1, first)) first--;
        while (last + 1 < _mappings.Count && Joins(last, last + 1)) last++;
        var top = -1;
        for (var i = first; i <= last; i++)
        {
            if (_mappings[i].Kind == AddressMappingKind.Reserved && (top < 0 || Length(i) > Length(top))) top = i;
        }
        if (top < 0) return null;
        var end = _mappings[top].End;
        if (end - _mappings[first].Start < size) return null;
        var start = end - size;
        return start <= inside && inside < end ? (start, end) : null;
    }

    private bool Joins(int lower, int upper) =>
        _mappings[lower].End == _mappings[upper].Start
        && _mappings[lower].Kind != AddressMappingKind.Other
        && _mappings[upper].Kind != AddressMappingKind.Other;

    private ulong Length(int i) => _mappings[i].End - _mappings[i].Start;
}
