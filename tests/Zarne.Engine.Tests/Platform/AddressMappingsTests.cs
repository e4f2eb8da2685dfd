using System.Text;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public class AddressMappingsTests
{
    // A managed heap's reservation of 0x1000_0000 bytes, 0x0f00_0000..0x1f00_0000: below it a thread's stack (its
    // guard page, then the stack) and another reservation it merged with; its regions; its reserved top; above it
    // an arena of the C allocator, then a library.
    private const string Listing = """
        0e000000-0e001000 ---p 00000000 00:00 0
        0e001000-0e801000 rw-p 00000000 00:00 0
        0e801000-0f400000 ---p 00000000 00:00 0
        0f400000-0f800000 rw-p 00000000 00:00 0
        0f800000-0fc00000 ---p 00000000 00:00 0
        0fc00000-0fd00000 rw-p 00000000 00:00 0
        0fd00000-1f000000 ---p 00000000 00:00 0
        1f000000-1f021000 rw-p 00000000 00:00 0
        1f021000-23000000 ---p 00000000 00:00 0
        23000000-23100000 r-xp 00000000 fe:00 247629                     /usr/lib/libc.so.6
        23100000-23200000 rw-p 00000000 00:00 0                          [heap]
        """;

    private const ulong Size = 0x1000_0000;

    private static AddressMappings Parse(string listing) => AddressMappings.Parse(Encoding.ASCII.GetBytes(listing));

    [Fact]
    public void Parse_tells_reserved_and_committed_anonymous_memory_from_everything_else()
    {
        var mappings = Parse(Listing + "\n7fff0000-7fff1000 r-xp 00000000 00:00 0\nnot a mapping\n").Mappings;

        Assert.Equal(12, mappings.Count);
        Assert.Equal((0x0e00_0000UL, 0x0e00_1000UL, AddressMappingKind.Reserved), mappings[0]);
        Assert.Equal((0x0f40_0000UL, 0x0f80_0000UL, AddressMappingKind.Committed), mappings[3]);
        Assert.Equal(AddressMappingKind.Other, mappings[9].Kind); // a file
        Assert.Equal(AddressMappingKind.Other, mappings[10].Kind); // a named area
        Assert.Equal(AddressMappingKind.Other, mappings[11].Kind); // anonymous, but executable
    }

    [Theory]
    [InlineData(0x0fc0_0100UL, true)] // in a region
    [InlineData(0x1e00_0000UL, true)] // in the reserved top
    [InlineData(0x0e40_0000UL, false)] // in the stack below
    [InlineData(0x0ef0_0000UL, false)] // in the reservation it merged with, below its start
    [InlineData(0x1f01_0000UL, false)] // in the arena above
    [InlineData(0x2305_0000UL, false)] // in the library
    [InlineData(0x3000_0000UL, false)] // in no mapping
    public void ReservationOf_is_the_range_of_its_size_under_the_largest_reserved_mapping(ulong inside, bool found)
    {
        var reservation = Parse(Listing).ReservationOf(inside, Size);

        Assert.Equal(found ? (0x0f00_0000UL, 0x1f00_0000UL) : null, reservation);
    }

    [Theory]
    // The run is broken by a file inside the range: the range cannot be one reservation.
    [InlineData("0fd00000-0fe01000 r--p 00000000 fe:00 12 /usr/lib/x.so")]
    // A gap inside the range: address space nobody holds.
    [InlineData("")]
    public void ReservationOf_finds_none_where_the_range_is_not_one_run_of_anonymous_memory(string replacement)
    {
        var broken = Listing.Replace("0fd00000-1f000000 ---p", "0fe01000-1f000000 ---p")
            .Replace("0fc00000-0fd00000 rw-p 00000000 00:00 0", "0fc00000-0fd00000 rw-p 00000000 00:00 0\n" + replacement);

        Assert.Null(Parse(broken).ReservationOf(0x1e00_0000, Size));
        Assert.Null(Parse(Listing).ReservationOf(0x1e00_0000, 0));
    }
}
