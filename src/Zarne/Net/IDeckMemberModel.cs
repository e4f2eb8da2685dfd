namespace Zarne.Net;

/// <summary>One deck column: its main and sub unit ids (0 for an empty slot).</summary>
public interface IDeckMemberModel
{
    int MainUnitID { get; }
    int SubUnitID { get; }
}
