namespace Zarne.Home.CharacterList;

/// <summary>The archive's characters: set only from the archive's (character, read) pairs.</summary>
public sealed class CharacterListModelInArchive : CharacterListModel
{
    // The archive's characters come only from UpdateCharacters; the owned-unit refresh does not apply.
    public override void Update()
    {
    }

    /// <summary>Each character once, in first-seen order; id 0 and ids without a master row are left out.</summary>
    public void UpdateCharacters(IEnumerable<(int characterId, bool isRead)> pairs) =>
        SetCharacters(pairs.Select(p => p.characterId).Where(id => id != 0).Distinct()
            .Select(Zarne.Master.Character.Get).OfType<Zarne.Master.Character>());
}
