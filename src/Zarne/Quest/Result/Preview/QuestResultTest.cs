using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Player;

namespace Zarne.Quest.Result.Preview;

/// <summary>
/// The result preview: when its scene object starts, it plays the result pages on the built-in sample clear, with a
/// sequencer that has no run behind it. Retry plays the sample again from page 1; Home calls <see cref="Leave"/>.
/// </summary>
public sealed class QuestResultTest : MonoBehaviour
{
    /// <summary>The pages the sample is played on.</summary>
    public QuestResultView? view;

    /// <summary>The popup stack and sound the pages use.</summary>
    public ShellServices? Shell { get; set; }

    /// <summary>The player's cache the drops' detail popups look in.</summary>
    public Func<LocalUser>? User { get; set; }

    /// <summary>What Home does here, where there is no home to go back to.</summary>
    public Action? Leave { get; set; }

    /// <summary>The sequence now playing, and the result it plays.</summary>
    public QuestResultSequencer? Sequencer { get; private set; }
    public QuestResultModel? Model { get; private set; }

    /// <summary>How many times the sample has been started (1 at the first play).</summary>
    public int Plays { get; private set; }

    private readonly CompositeDisposable popupsHeld = new();
    private QuestResultPreviewExits? exits;
    private Coroutine? routine;
    private bool replayAsked;

    protected override void Start()
    {
        var shell = Shell ?? throw new InvalidOperationException("The result preview was given no shell services");
        var user = User ?? throw new InvalidOperationException("The result preview was given no player cache");
        var leave = Leave ?? throw new InvalidOperationException("The result preview was given no way out");
        if (view is null) throw new InvalidOperationException("The result preview was given no result view");
        // Asked from a button of the sequence being replaced: the new one starts on the next frame.
        exits = new QuestResultPreviewExits(new ResultPagePopups(shell, user, popupsHeld), () => replayAsked = true, leave);
        shell.Sound?.PlayBGM(CueName.GetBGM(BGMType.Clear));
        Play();
    }

    protected override void Update()
    {
        if (!replayAsked) return;
        replayAsked = false;
        Play();
    }

    private void Play()
    {
        if (routine is not null) StopCoroutine(routine);
        Sequencer?.Dispose();
        Model = new QuestResultModel(StubQuestResult.Init());
        Sequencer = new QuestResultSequencer(view!, exits!, () => Context.Time.DeltaTime, cue => Shell!.Sound?.PlaySE(cue) ?? default);
        Sequencer.Init(Model);
        Plays++;
        routine = StartCoroutine(Sequencer.Run());
    }

    protected override void OnDestroy()
    {
        Sequencer?.Dispose();
        popupsHeld.Dispose();
    }
}
