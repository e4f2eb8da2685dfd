namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>
/// What only the game server knows of the sample game ("server/gacha.json", "server/shop.json"):
/// the lotteries' prices and prizes and the shops' lines. The client never receives these files.
/// </summary>
public sealed record ServerData(IReadOnlyList<GachaDefinition> Gachas, IReadOnlyList<ShopDefinition> Shops)
{
    public const string FolderName = "server";

    public static ServerData Read(string sourceFolder)
    {
        var folder = Path.Combine(sourceFolder, FolderName);
        return new ServerData(
            SourceJson.Read<List<GachaDefinition>>(Path.Combine(folder, "gacha.json")),
            SourceJson.Read<List<ShopDefinition>>(Path.Combine(folder, "shop.json")));
    }
}
