/*
 * Runs the popup's opening as a coroutine, from the version request to the player's confirmation.
 * OpenCore ends early when a version is already selected or the list is empty, and passes failures
 * to the observer. Otherwise ShowVersions builds the rows and links their clicks and looks through
 * one highlighted value. The observer then gets its value only when OK is clicked, after the
 * choice has been written to user.
 */
using System.Collections;
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Routines;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Master.VersionSelect;

public sealed partial class MasterVersionSelectPopup
{
    private IEnumerator OpenCore(IObserver<System.Reactive.Unit> observer)
    {
        // Drops the subscriptions of an earlier opening. A new container is needed because a
        // disposed CompositeDisposable disposes whatever is added to it at once.
        disposables.Dispose();
        disposables = new CompositeDisposable();

        if (Selected)
        {
            Discard();
            Complete(observer);
            yield break;
        }

        shell.Loading.Show(LoadingType.Mini);
        string[]? versions = null;
        Exception? failure = null;
        bool done = false;
        // Receiving the list does not end the wait; only completion or an error sets done.
        API.LoadSqliteVersions().Subscribe(
            r => versions = r.Response.VersionList.ToArray(),
            e => { failure = e; done = true; },
            () => done = true).AddTo(disposables);
        try
        {
            yield return new WaitUntil(() => done);
        }
        finally
        {
            // Also when the caller gives up while the request runs.
            shell.Loading.Hide();
        }

        if (failure is not null)
        {
            Discard();
            observer.OnError(failure);
            yield break;
        }
        if (versions is null || versions.Length == 0)
        {
            Discard();
            Complete(observer);
            yield break;
        }

        try
        {
            // SetData and the sort parse the version texts, so one malformed entry ends the whole
            // opening as an error.
            ShowVersions(observer, SortHighestFirst(versions));
        }
        catch (Exception e)
        {
            Discard();
            observer.OnError(e);
            yield break;
        }
        shell.Popups.Open(this);
    }

    /// <summary>By the versions' integer values; a text that is not an integer fails with a format error.</summary>
    internal static string[] SortHighestFirst(IEnumerable<string> versions) =>
        versions.OrderByDescending(ParseVersion).ToArray();

    private static int ParseVersion(string version) => int.Parse(version, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private void ShowVersions(IObserver<System.Reactive.Unit> observer, string[] versions)
    {
        foreach (var child in elementParent.Children.ToArray()) Destroy(child.GameObject);

        var elements = new List<MasterVersionSelectElement>(versions.Length);
        // Sorted input makes the first entry the highest version, preselected for a player who
        // only presses OK; the array must not be empty.
        var highlighted = new Zarne.Engine.Rx.ReactiveProperty<string>(versions[0]).AddTo(disposables);
        foreach (var version in versions)
        {
            var element = MasterVersionSelectElement.Create(elementParent);
            element.SetData(version);
            element.OnClick.Subscribe(v => highlighted.Value = v).AddTo(disposables);
            elements.Add(element);
        }
        // Subscribed after the loop, when elements holds all the rows. Rows are matched by text,
        // so duplicate versions light up together.
        highlighted.Subscribe(current =>
        {
            foreach (var element in elements) element.Switch(element.Version == current);
        }).AddTo(disposables);

        btnOK.OnClickAsObservable().Take(1).Subscribe(_ =>
        {
            user.SqliteVer = ParseVersion(highlighted.Value);
            Selected = true;
            // Set before CloseAll because OnCloseComplete destroys the popup only when this flag
            // is true.
            confirmed = true;
            shell.Popups.CloseAll();
            Complete(observer);
        }).AddTo(disposables);
    }

    private static void Complete(IObserver<System.Reactive.Unit> observer)
    {
        observer.OnNext(System.Reactive.Unit.Default);
        observer.OnCompleted();
    }

    // Never shown: nothing else holds it.
    private void Discard()
    {
        if (!IsDestroyed) Destroy(GameObject);
    }
}
