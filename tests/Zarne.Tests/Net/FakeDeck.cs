using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed record FakeDeckMember(int MainUnitID, int SubUnitID) : IDeckMemberModel;

public sealed record FakeDeck(int Id, string Name, IReadOnlyList<IDeckMemberModel> Members) : IDeckModel;

public sealed record FakeItem(int Id, int Amount) : IItemModel;
