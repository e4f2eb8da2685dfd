/*
 * Runs a small keyboard-driven tool around one FeatureUnitImageCreatePageView. Open checks the
 * screen size and the master row, closes an earlier page, loads the template, fills it and
 * subscribes to the loop's updates; the keys then move or zoom the card, take a shot or close the
 * page. view and disposables live from Open to Dispose, and a null view means closed, which the
 * move, zoom and screenshot actions test first. A screenshot spans several frames: a coroutine
 * hides the help texts, reserves a file name and captures after rendering.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Platform;
using Zarne.Engine.Rendering;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.UI.Widgets.FeatureUnitImage;

/// <summary>
/// An authoring page, opened from development tools only: lays out one unit's featured picture on a
/// 1000 × 680 screen, moves and zooms the card art with the keys and saves screenshots.
/// </summary>
/// <param name="context">the engine the tool reads its screen, keys and loop from</param>
public sealed class FeatureUnitImageCreatePage(EngineContext context) : IDisposable
{
    private readonly EngineContext context = context ?? throw new ArgumentNullException(nameof(context));

    public const int ScreenWidth = 1000, ScreenHeight = 680;

    private FeatureUnitImageCreatePageView? view;
    private CompositeDisposable? disposables;
    private int unitId;

    /// <summary>Where screenshots are written and reported; the platform's data folder when not set.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The local clock that names screenshots.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Writes the screen, after the frame is drawn, to the PNG file at the given path.</summary>
    public Action<string>? CaptureScreen { get; set; }

    public FeatureUnitImageCreatePageView? View => view;
    public bool IsOpen => view is not null;
    public int UnitId => unitId;

    public void Open(int unitId)
    {
        // The match has to be exact, as the template is laid out in pixels for this size. A failed
        // check also closes a page that was open.
        if (context.ScreenSize != new Vector2(ScreenWidth, ScreenHeight))
        {
            Log.Error("GameViewのサイズを 1000x680に変更して再起動してください");
            Dispose();
            return;
        }
        // Set before the lookup, so UnitId reports the requested id even when no row exists.
        this.unitId = unitId;
        if (Zarne.Master.Unit.Get(unitId) is not { } unit)
        {
            Log.Error("mUnitに存在しないUnitId " + unitId);
            Dispose();
            return;
        }
        // Without this, reopening would leave the old view and its key handlers alive beside the
        // new ones.
        Dispose();
        disposables = new CompositeDisposable();
        if (CanvasManager.Instance is null) throw new InvalidOperationException("The page needs a canvas manager in the scene");
        // A screen root of its own: the canvas manager's object holds no canvas, so nothing under it is drawn.
        var go = ResourceLoader.Load<GameObject>(FeatureUnitImageCreatePageView.TemplatePath)
            ?? throw new InvalidOperationException($"No template at {FeatureUnitImageCreatePageView.TemplatePath}");
        view = go.GetComponent<FeatureUnitImageCreatePageView>()!;
        Fill(view, unit);
        var input = context.Input;
        // GetKeyDown answers once per press, GetKey on each frame while held: 30 frames of Right
        // move the card 30 units, and 20 frames of Z add 0.1 to its scale. Left and Right together
        // cancel out.
        context.Loop.EveryUpdate.Subscribe(_ =>
        {
            if (input.GetKeyDown(Key.S)) TakeScreenShot();
            if (input.GetKey(Key.Right)) MoveUnitCard(new Vector2(1, 0));
            if (input.GetKey(Key.Left)) MoveUnitCard(new Vector2(-1, 0));
            if (input.GetKey(Key.Up)) MoveUnitCard(new Vector2(0, 1));
            if (input.GetKey(Key.Down)) MoveUnitCard(new Vector2(0, -1));
            if (input.GetKey(Key.Z)) ZoomUnitCard(0.005f);
            if (input.GetKey(Key.X)) ZoomUnitCard(-0.005f);
        }).AddTo(disposables);
        // Take(1) ends this stream after one press; Dispose then also drops the update
        // subscription above.
        context.Loop.EveryUpdate.Where(_ => input.GetKeyDown(Key.Q)).Take(1).Subscribe(_ => Dispose()).AddTo(disposables);
    }

    private static void Fill(FeatureUnitImageCreatePageView v, Zarne.Master.Unit unit)
    {
        v.rarityIcon.rarity.Value = unit.rarity;
        v.txtNickname.Value = unit.nickname;
        v.txtUnitName.Value = unit.Name;
        v.styleIcon.style.Value = unit.style;
        v.weaponTypeIcon.type.Value = Weapon.Get(unit.default_weapon_id)?.category;
        // A missing row leaves its part of the page empty and says which row is missing.
        if (UnitSkill.Get(unit.unit_id) is { } skills)
        {
            ShowSkill(skills.zb_skill_id, v.burstSkillIcon, v.txtBurstName, v.txtBurstDescription, v.txtBurstSp);
            ShowSkill(skills.active_skill_id, v.activeSkillIcon, v.txtActiveName, v.txtActiveDescription, v.txtActiveSp);
            v.txtPassiveDescription.Value = Description(skills.passive_skill_id);
            v.txtFollowDescription.Value = Description(skills.follow_skill_id);
            v.txtFriendDescription.Value = Description(skills.friend_skill_id);
        }
        else
        {
            Log.Error("mUnitSkillに存在しないunitId " + unit.unit_id);
        }
        // The row for the unit's max_rarity gives the level cap, so the stats shown are those at
        // max_level.
        if (UnitEvolve.Get(unit.evolve_group_id, unit.max_rarity) is { } evolve)
        {
            var p = new Parameter(unit, evolve.max_level);
            v.txtHp.Value = Decimal(p.hp);
            v.txtSp.Value = Decimal(p.sp);
            v.txtAttack.Value = Decimal(p.attack);
            v.txtDefense.Value = Decimal(p.defense);
            v.txtSpeed.Value = Decimal(p.speed);
            v.txtSearch.Value = Decimal(p.search);
        }
        else
        {
            Log.Error($"mUnitEvolveに存在しないevolve_group_id {unit.evolve_group_id} rarity {unit.max_rarity}");
        }
        v.unitCard.SetUnit(unit.unit_id, adjustCenterPos: true);
    }

    private static void ShowSkill(int skillId, SkillImage icon, Zarne.Engine.UI.Text name, Zarne.Engine.UI.Text description, Zarne.Engine.UI.Text sp)
    {
        if (Skill.Get(skillId) is not { } skill)
        {
            Log.Error("mSkillに存在しないskillId " + skillId);
            // The icon and the three texts stay as the template made them.
            return;
        }
        icon.iconID.Value = skill.icon_id;
        name.Value = skill.name;
        description.Value = skill.description;
        sp.Value = Decimal(skill.sp);
    }

    /// <summary>
    /// Unlike ShowSkill, a missing skill gives empty text and no log entry.
    /// </summary>
    private static string Description(int skillId) => Skill.Get(skillId)?.description ?? string.Empty;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Close() => Dispose();

    public void Dispose()
    {
        // The view may already have been destroyed elsewhere, so only a living one is destroyed
        // here. Clearing both fields makes a repeated Dispose do nothing and lets Open run again.
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        disposables?.Dispose();
        disposables = null;
    }

    public void MoveUnitCard(Vector2 offset)
    {
        if (view is null) return;
        var rect = view.unitCardRect;
        rect.LocalPosition += new Vector3(offset, 0f);
        ShowLog(string.Format(CultureInfo.InvariantCulture, "スチル位置 {0:F2},{1:F2}", rect.LocalPosition.X, rect.LocalPosition.Y));
    }

    public void ZoomUnitCard(float amount)
    {
        if (view is null) return;
        var rect = view.unitCardRect;
        var s = rect.LocalScale;
        // Both axes grow by the same amount, so an evenly scaled card keeps its shape. The console
        // shows two decimals and one key step is 0.005, so the text changes about every second
        // frame.
        rect.LocalScale = new Vector3(s.X + amount, s.Y + amount, 1f);
        ShowLog(string.Format(CultureInfo.InvariantCulture, "スチルスケール {0:F2}", rect.LocalScale.X));
    }

    public void ShowLog(string text)
    {
        Log.Info(text);
        if (view is not null) view.txtConsole.Value = text;
    }

    public void TakeScreenShot()
    {
        if (view is null) return;
        view.StartCoroutine(ScreenShot(view));
    }

    /// <summary>"{unit id}_{yyMMddHHmmss}.png".</summary>
    public string ScreenShotFileName() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}.png",
        unitId, Clock.GetLocalNow().ToString("yyMMddHHmmss", CultureInfo.InvariantCulture));

    /// <summary>The file for the next shot in <paramref name="folder"/>: a second shot within the same second gets "_2" and so on, never overwriting the
    /// first.</summary>
    public string FreeScreenShotPath(string folder)
    {
        var name = ScreenShotFileName();
        var path = Path.Combine(folder, name);
        var stem = Path.GetFileNameWithoutExtension(name);
        // File.Exists alone misses a shot still waiting for its render, hence the second test. For
        // stem A the tries are A.png, A_2.png, A_3.png.
        for (var n = 2; File.Exists(path) || pendingShots.Contains(path); n++)
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}_{n}.png"));
        // Reserved at once and not removed later, so this object does not hand out the same path
        // twice, even if the file is deleted.
        pendingShots.Add(path);
        return path;
    }

    // Shots taken but not yet on disk (they are written after the frame renders).
    private readonly HashSet<string> pendingShots = new(StringComparer.Ordinal);

    private IEnumerator ScreenShot(FeatureUnitImageCreatePageView v)
    {
        v.guide.SetActive(false);
        v.console.SetActive(false);
        // Lets a frame pass so that the hidden texts are gone before the capture.
        yield return null;
        var folder = Folder(v);
        var shot = FreeScreenShotPath(folder);
        (CaptureScreen ?? (path => CaptureAfterRender(v.Context, path)))(shot);
        // Written while the console is hidden, so the message stays out of the picture and appears
        // when the console returns.
        ShowLog("スクショを撮ったよ " + shot);
        // The default capture waits for AfterRender, so the texts must stay hidden until the next
        // frame.
        yield return null;
        v.guide.SetActive(true);
        v.console.SetActive(true);
    }

    /// <summary>
    /// First match wins: DataFolder, then the IDataFolders service, then the working directory when
    /// the service is missing or has no path.
    /// </summary>
    private string Folder(FeatureUnitImageCreatePageView v) => DataFolder
        ?? (v.Context.Services.GetService(typeof(IDataFolders)) as IDataFolders)?.PersistentDataPath
        ?? Directory.GetCurrentDirectory();

    private static void CaptureAfterRender(EngineContext context, string path)
    {
        IDisposable? hook = null;
        hook = context.Loop.Register(FramePhase.AfterRender, () =>
        {
            // Unregisters before the work, so the capture runs for one frame only, even if saving
            // throws.
            hook!.Dispose();
            PngEncoder.Save(context.Renderer.CaptureScreen(), path);
        });
    }
}
