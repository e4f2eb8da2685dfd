namespace Zarne.Master.Binary;

/// <summary>A place in a reader's text slabs: the slab and how much of it was in use.</summary>
internal readonly record struct MasterTextMark(MasterTextSlab? Slab, int Used);
