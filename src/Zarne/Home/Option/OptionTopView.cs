/*
 * Builds the options board in code and exposes its button clicks as observables; it decides
 * nothing about what a click does. Create lays the buttons out in a grid of four columns, labels
 * the first four at once and returns the view inactive. The other nine labels are filled by
 * OnEnable the first time it runs. The page subscribes to the clicks, sets the friend mark and
 * shows the view.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Option;

/// <summary>The board of the options page: thirteen buttons, nine of them labelled from words when first shown.</summary>
public sealed class OptionTopView : ViewBase
{
    private static readonly Vector2 ButtonSize = new(290, 96);

    internal ButtonEx btnCrystalShop = null!, btnFriend = null!, btnPossessionList = null!, btnProfile = null!, btnSettings = null!,
        btnContactUs = null!, btnHelp = null!, btnTransfer = null!, btnRelation = null!, btnOsGame = null!, btnCredit = null!,
        btnTitle = null!, btnTermsOfService = null!;
    /// <summary>
    /// Only the labels that OnEnable fills are kept as fields; the other four are locals of Create.
    /// </summary>
    internal Text txtSettings = null!, txtContactUs = null!, txtHelp = null!, txtTransfer = null!, txtRelation = null!, txtOsGame = null!,
        txtCredit = null!, txtTitle = null!, txtTermsOfService = null!;
    internal GameObject friendExclamation = null!;
    /// <summary>
    /// Makes OnEnable fill the labels once, although it runs at each enabling.
    /// </summary>
    private bool labelled;

    /// <summary>
    /// The click properties read their button on access, so they are usable only after Create has
    /// assigned the buttons.
    /// </summary>
    public IObservable<Unit> OnCrystalShop => btnCrystalShop.OnClickAsObservable();
    public IObservable<Unit> OnFriend => btnFriend.OnClickAsObservable();
    public IObservable<Unit> OnPossessionList => btnPossessionList.OnClickAsObservable();
    public IObservable<Unit> OnProfile => btnProfile.OnClickAsObservable();
    public IObservable<Unit> OnSettings => btnSettings.OnClickAsObservable();
    public IObservable<Unit> OnContactUs => btnContactUs.OnClickAsObservable();
    public IObservable<Unit> OnHelp => btnHelp.OnClickAsObservable();
    public IObservable<Unit> OnTransfer => btnTransfer.OnClickAsObservable();
    public IObservable<Unit> OnRelation => btnRelation.OnClickAsObservable();
    public IObservable<Unit> OnOsGame => btnOsGame.OnClickAsObservable();
    public IObservable<Unit> OnCredit => btnCredit.OnClickAsObservable();
    public IObservable<Unit> OnTitle => btnTitle.OnClickAsObservable();
    public IObservable<Unit> OnTermsOfService => btnTermsOfService.OnClickAsObservable();

    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>
    /// The mark starts hidden, as OptionLayout.Badge creates it inactive.
    /// </summary>
    public void SetFriendExclamation(bool show) => friendExclamation.SetActive(show);

    public static OptionTopView Create(Transform parent)
    {
        // The scope stays open until the method returns, so it spans adding the component, filling
        // its fields and deactivating the view. OnEnable writes to label fields that are still
        // null when the component is added.
        using var _ = parent.Context.BeginConstruction();
        OptionLayout.Root<OptionTopView>(parent, "OptionTopView", out var view);
        var board = ViewFactory.Box(view.Transform, "Board", new Vector2(1260, 520), new Vector2(0, -60), OptionLayout.PanelColor);
        int slot = 0;
        // Places each button in the next free slot, so the order of the calls below is the order
        // on screen, left to right and then down.
        ButtonEx Add(string name, out Text label)
        {
            // Slot 5 gives column 1 and row 1, hence position (-155, 65); the last one, slot 12,
            // starts row 3 at (-465, -195).
            int column = slot % 4, row = slot / 4;
            slot++;
            // Steps of 310 and 130 leave gaps of 20 and 34 around the 290 by 96 buttons. The board
            // is 520 high, so four rows fit; a seventeenth button would land at y -325, outside
            // it.
            var position = new Vector2(-465 + column * 310, 195 - row * 130);
            return OptionLayout.Button(board.Transform, name, ButtonSize, position, OptionLayout.ButtonColor, out label);
        }
        view.btnCrystalShop = Add("CrystalShopButton", out var crystal);
        crystal.Value = WordManager.GetWord("option_btn_crystal_shop");
        view.btnFriend = Add("FriendButton", out var friend);
        friend.Value = WordManager.GetWord("option_btn_friend");
        // The mark is a child of the friend button, so that button must exist first.
        view.friendExclamation = OptionLayout.Badge(view.btnFriend.Transform, "FriendExclamation");
        view.btnPossessionList = Add("PossessionListButton", out var possession);
        possession.Value = WordManager.GetWord("option_btn_possession");
        view.btnProfile = Add("ProfileButton", out var profile);
        profile.Value = WordManager.GetWord("option_btn_profile");
        // From here on the labels go straight into the view's fields and stay without text until
        // OnEnable.
        view.btnSettings = Add("SettingsButton", out view.txtSettings);
        view.btnHelp = Add("HelpButton", out view.txtHelp);
        view.btnContactUs = Add("ContactUsButton", out view.txtContactUs);
        view.btnTermsOfService = Add("TermsOfServiceButton", out view.txtTermsOfService);
        view.btnTransfer = Add("TransferButton", out view.txtTransfer);
        view.btnRelation = Add("RelationButton", out view.txtRelation);
        view.btnOsGame = Add("OsGameButton", out view.txtOsGame);
        view.btnCredit = Add("CreditButton", out view.txtCredit);
        view.btnTitle = Add("TitleButton", out view.txtTitle);
        // With all labels assigned, the view can wait inactive until it is shown for the first
        // time.
        view.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The words are read once per view, so a word that changes later does not reach labels already
    /// filled.
    /// </summary>
    protected override void OnEnable()
    {
        if (labelled) return;
        // Set before the lookups, so if one of them throws, later enablings do not try again.
        labelled = true;
        txtSettings.Value = WordManager.GetWord("option_title_settings");
        txtContactUs.Value = WordManager.GetWord("option_title_contact_us");
        txtHelp.Value = WordManager.GetWord("option_title_help");
        txtTransfer.Value = WordManager.GetWord("option_title_transfer");
        // The key says "data", not "relation", although the label belongs to the relation button.
        txtRelation.Value = WordManager.GetWord("option_title_data");
        txtOsGame.Value = WordManager.GetWord(OsGameWord(Environment.CurrentAppStoreType));
        txtCredit.Value = WordManager.GetWord("option_title_credit");
        txtTitle.Value = WordManager.GetWord("btn_to_title");
        txtTermsOfService.Value = WordManager.GetWord("terms_of_service");
    }

    /// <summary>The game-services label: the iOS word on iOS, the Android word everywhere else.</summary>
    public static string OsGameWord(Environment.AppStoreType store) =>
        store == Environment.AppStoreType.IOS ? "option_title_os_game_ios" : "option_title_os_game_android";
}
