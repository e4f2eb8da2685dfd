/*
 * Turns the total exp into observable level, progress and stamina values. Update finds the level
 * row for the exp and the row of the next level, both at one reading of the clock, and writes the
 * plain properties one after another. IsMaxLv and RequiredForNextLvExp are derived from those and
 * follow without being set. As the writes are separate, a subscriber to one property can see
 * others still at their earlier values.
 */
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using MasterUserLv = Zarne.Master.UserLv;

namespace Zarne.Player.Models;

/// <summary>The player's level, exp within the level and maximum stamina, from the total exp.</summary>
public sealed class UserLv : IDisposable
{
    private readonly ReactiveProperty<int> _currentLv = new(0);
    private readonly ReactiveProperty<int> _currentTotalExp = new(0);
    private readonly ReactiveProperty<int> _nextTotalExp = new(0);
    private readonly ReactiveProperty<int> _currentExpInLv = new(0);
    private readonly ReactiveProperty<int> _nextExpInLv = new(0);
    private readonly ReactiveProperty<float> _currentLvExpPercent = new(0);
    private readonly ReactiveProperty<int> _maxStamina = new(0);
    private readonly DerivedProperty<bool> _isMaxLv;
    private readonly DerivedProperty<int> _requiredForNextLvExp;

    public UserLv()
    {
        // MaxLv is read when the level emits, so a master row whose period starts or ends later
        // changes this flag only at a later emission.
        _isMaxLv = new DerivedProperty<bool>(_currentLv.Select(lv => lv >= MaxLv), false);
        // Either source triggers a new difference. Going from 90 of 100 to 120 of 250, it passes
        // through -20 before it settles at 130, because Update writes the current total first.
        _requiredForNextLvExp = new DerivedProperty<int>(
            _nextTotalExp.CombineLatest(_currentTotalExp, (next, current) => next - current), 0);
    }

    public IReadOnlyReactiveProperty<int> CurrentLv => _currentLv;
    public IReadOnlyReactiveProperty<int> CurrentTotalExp => _currentTotalExp;
    public IReadOnlyReactiveProperty<int> NextTotalExp => _nextTotalExp;
    public IReadOnlyReactiveProperty<int> CurrentExpInLv => _currentExpInLv;
    public IReadOnlyReactiveProperty<int> NextExpInLv => _nextExpInLv;
    public IReadOnlyReactiveProperty<float> CurrentLvExpPercent => _currentLvExpPercent;
    public IReadOnlyReactiveProperty<int> MaxStamina => _maxStamina;
    public IReadOnlyReactiveProperty<bool> IsMaxLv => _isMaxLv;
    /// <summary>At the maximum level this is minus the total exp.</summary>
    public IReadOnlyReactiveProperty<int> RequiredForNextLvExp => _requiredForNextLvExp;

    /// <summary>The highest level among the rows within their period.</summary>
    public int MaxLv => MasterUserLv.MaxLv(TimeEx.NowDateTime)?.lv ?? 0;

    public void Update(int totalExp)
    {
        var now = TimeEx.NowDateTime;
        _currentTotalExp.Value = totalExp;
        var row = MasterUserLv.GetByExp(totalExp, now)
            ?? throw new InvalidOperationException("The master table UserLv has no row within its period for exp " + totalExp);
        _currentLv.Value = row.lv;
        _maxStamina.Value = row.max_stamina;
        // A next row that is missing or outside its period makes the current level count as the
        // top one.
        var next = MasterUserLv.Get(row.lv + 1, now);
        if (next is not null)
        {
            _nextTotalExp.Value = next.exp;
            // With a row at exp 100, the next at 250 and a total of 130, this gives 30 of 150, so
            // the share is 0.2.
            _currentExpInLv.Value = totalExp - row.exp;
            _nextExpInLv.Value = next.exp - row.exp;
            // The zero test covers two levels with the same exp; the cast avoids an integer
            // division, which would cut 0.2 down to 0.
            _currentLvExpPercent.Value = _nextExpInLv.Value == 0 ? 0 : (float)_currentExpInLv.Value / _nextExpInLv.Value;
        }
        else
        {
            _nextTotalExp.Value = 0;
            _currentLvExpPercent.Value = 1;
            _currentExpInLv.Value = totalExp - row.exp;
            // Both numbers are the exp gained since the top level began, so they read as equal,
            // matching the full share of 1.
            _nextExpInLv.Value = totalExp - row.exp;
        }
    }

    public void Dispose()
    {
        // The derived properties go first because they are fed by the ones disposed after them.
        _isMaxLv.Dispose();
        _requiredForNextLvExp.Dispose();
        _currentLv.Dispose();
        _currentTotalExp.Dispose();
        _nextTotalExp.Dispose();
        _currentExpInLv.Dispose();
        _nextExpInLv.Dispose();
        _currentLvExpPercent.Dispose();
        _maxStamina.Dispose();
    }
}
