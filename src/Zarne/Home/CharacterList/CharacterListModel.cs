using Zarne.Engine.Rx;
using Zarne.Player;

namespace Zarne.Home.CharacterList;

/// <summary>The characters a list shows, their divisions and the division chosen to narrow them (none: all).</summary>
public class CharacterListModel : IDisposable
{
    protected IReadOnlyList<Zarne.Master.Character> characters = [];
    private readonly LocalUser? user;

    /// <summary>Every character of whom the player owns a unit.</summary>
    public CharacterListModel(LocalUser user)
    {
        this.user = user;
        Update();
    }

    /// <summary>A list its owner fills.</summary>
    protected CharacterListModel()
    {
    }

    public ReactiveProperty<int?> DivisionIdRP { get; } = new();

    /// <summary>The distinct divisions of the characters, ascending.</summary>
    public IReadOnlyList<int> DivisionIds { get; protected set; } = [];

    /// <summary>Every character of whom the player owns a unit, in table order.</summary>
    public virtual void Update() =>
        SetCharacters(Zarne.Master.Character.GetAll().Where(c => user?.IsHaveCharacter(c.character_id) == true));

    protected void SetCharacters(IEnumerable<Zarne.Master.Character> rows)
    {
        characters = rows.ToList();
        DivisionIds = characters.Select(c => c.division_id).Distinct().Order().ToList();
    }

    public IReadOnlyList<Zarne.Master.Character> DisplayModels() =>
        DivisionIdRP.Value is { } division ? characters.Where(c => c.division_id == division).ToList() : characters;

    public virtual void Dispose() => DivisionIdRP.Dispose();
}
