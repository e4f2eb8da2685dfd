/*
 * Turns the text of a play script into the list of steps that ScriptRunner executes. Parse splits
 * the text into lines, Tokenize cuts a line into quoted and bare tokens, and Step checks them
 * against the form of the named step and fills in a ScriptStep. No state is kept between lines.
 * The first line that does not read throws ScriptSyntaxException with its file and line number, so
 * a script with a bad line yields no steps at all.
 */
using System.Globalization;
using System.Text;
using Zarne.Engine.Input;

namespace Zarne.Client.Scripting;

/// <summary>
/// Reads a play script: one step a line, <c>#</c> at the start of a line or after a space starts a
/// comment. A TARGET is a double-quoted text (<c>\"</c> and <c>\\</c> escape), optionally followed by
/// <c>#N</c> for the N-th match, or a node path.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Also the default of ScriptStep.Seconds, and the time ScriptRunner gives a drag, hold or
    /// wheel to find its target, since those steps take no time-out of their own.
    /// </summary>
    public const double DefaultWaitSeconds = 30;

    /// <summary>How long a dismiss looks for its notice when the script gives no time.</summary>
    public const double DefaultDismissSeconds = 3;

    /// <summary>
    /// Errors from reading the file pass through; ScriptRun.Run catches them together with syntax
    /// errors and returns 2.
    /// </summary>
    public static IReadOnlyList<ScriptStep> ParseFile(string path) => Parse(File.ReadAllText(path), path);

    public static IReadOnlyList<ScriptStep> Parse(string script, string file = "script")
    {
        var steps = new List<ScriptStep>();
        var lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank and comment lines count too, so the number matches what an editor shows.
            int line = i + 1;
            var tokens = Tokenize(lines[i], file, line);
            if (tokens.Count == 0) continue;
            steps.Add(Step(tokens, lines[i].Trim(), file, line));
        }
        return steps;
    }

    /// <summary>
    /// Needs at least one token, which Parse ensures by skipping empty lists.
    /// </summary>
    private static ScriptStep Step(List<Token> t, string source, string file, int line)
    {
        var name = t[0];
        if (name.Quoted) throw new ScriptSyntaxException(file, line, $"a step starts with its name, not {name}");
        // The kind is only a placeholder: the cases below return a copy with their own kind and
        // values.
        var step = new ScriptStep(line, source, ScriptStepKind.Wait);
        // Returns the exception instead of throwing it, so it can stand in a throw expression such
        // as the one in Number.
        Exception Bad(string why) => new ScriptSyntaxException(file, line, $"{name.Value}: {why}");
        void Count(int min, int max, string form)
        {
            // The name is token 0 and is not counted: wait "OK" 5 has three tokens, so two
            // arguments.
            if (t.Count - 1 < min || t.Count - 1 > max) throw Bad("wants " + form);
        }
        // The invariant culture keeps 0.5 readable on a machine that writes 0,5. The IsFinite test
        // is needed because TryParse accepts NaN and Infinity.
        float Number(Token token) =>
            !token.Quoted && float.TryParse(token.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                ? v : throw Bad($"'{token.Value}' is not a number");
        switch (name.Value)
        {
            case "wait" or "click" or "click-through":
                Count(1, 2, "TARGET [SECONDS]");
                double seconds = t.Count == 3 ? Number(t[2]) : DefaultWaitSeconds;
                if (seconds <= 0) throw Bad("the seconds must be more than 0");
                var kind = name.Value switch { "wait" => ScriptStepKind.Wait, "click" => ScriptStepKind.Click, _ => ScriptStepKind.ClickThrough };
                return step with { Kind = kind, Target = t[1].Target, Seconds = seconds };
            case "dismiss":
            {
                Count(1, 2, "TARGET [SECONDS]");
                double within = t.Count == 3 ? Number(t[2]) : DefaultDismissSeconds;
                if (within <= 0) throw Bad("the seconds must be more than 0");
                return step with { Kind = ScriptStepKind.Dismiss, Target = t[1].Target, Seconds = within };
            }
            case "drag":
                Count(3, 3, "TARGET DX DY");
                // The deltas are in units of a 1334 by 750 layout, which the runner scales to the
                // screen: on a 2668 by 1500 screen a DX of 100 moves 200. Zero and negative values
                // are allowed.
                return step with { Kind = ScriptStepKind.Drag, Target = t[1].Target, DeltaX = Number(t[2]), DeltaY = Number(t[3]) };
            case "hold":
            {
                Count(2, 3, "TARGET SECONDS [FILE.png]");
                double held = Number(t[2]);
                if (held <= 0) throw Bad("the seconds must be more than 0");
                // An empty text means no shot; the runner tests its length.
                string shot = t.Count == 4 ? t[3].Value : "";
                if (shot.Length > 0 && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Bad("the file must end in .png");
                return step with { Kind = ScriptStepKind.Hold, Target = t[1].Target, Seconds = held, Text = shot };
            }
            case "wheel":
                Count(2, 2, "TARGET NOTCHES");
                return step with { Kind = ScriptStepKind.Wheel, Target = t[1].Target, DeltaY = Number(t[2]) };
            case "key":
                Count(1, 1, "NAME");
                // Enum.TryParse also accepts numbers, so without the int test a bare 5 would pass
                // as a key.
                if (t[1].Quoted || !Enum.TryParse<Key>(t[1].Value, ignoreCase: true, out var key) || key == Key.None || int.TryParse(t[1].Value, out _))
                    throw Bad($"unknown key '{t[1].Value}'");
                return step with { Kind = ScriptStepKind.Key, Key = key };
            case "type":
                Count(1, 1, "\"TEXT\"");
                if (!t[1].Quoted) throw Bad("the text goes in double quotes");
                return step with { Kind = ScriptStepKind.Type, Text = t[1].Value };
            case "frames":
                Count(1, 1, "N");
                // NumberStyles.None admits digits only, so +3, -1 and 1.5 are refused, as is a
                // number too large for an int.
                if (t[1].Quoted || !int.TryParse(t[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    throw Bad($"'{t[1].Value}' is not a positive whole number");
                return step with { Kind = ScriptStepKind.Frames, Count = n };
            case "shot":
                Count(1, 1, "FILE.png");
                if (!t[1].Value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Bad("the file must end in .png");
                return step with { Kind = ScriptStepKind.Shot, Text = t[1].Value };
            case "memory":
                Count(1, 1, "LABEL");
                return step with { Kind = ScriptStepKind.Memory, Text = t[1].Value };
            case "expect":
                Count(1, 1, "TARGET");
                return step with { Kind = ScriptStepKind.Expect, Target = t[1].Target };
            case "page":
            {
                if (t.Count < 2) throw Bad("wants PAGETYPE [KEY=VALUE]...");
                if (t.Skip(1).Any(x => x.Quoted)) throw Bad("the page type and data go without quotes");
                try
                {
                    // A key given twice makes ToDictionary throw ArgumentException, which the
                    // catch below reports as a syntax error on this line.
                    var data = t.Skip(2).Select(x => ScriptPageData.Pair(x.Value)).ToDictionary(p => p.Key, p => p.Value);
                    return step with { Kind = ScriptStepKind.Page, Page = ScriptPageData.Page(t[1].Value), Data = data.Count == 0 ? null : data };
                }
                catch (Exception e) when (e is FormatException or ArgumentException)
                {
                    throw Bad(e.Message);
                }
            }
            default:
                throw new ScriptSyntaxException(file, line,
                    $"unknown step '{name.Value}' (wait, click, click-through, dismiss, drag, hold, wheel, key, type, frames, shot, memory, expect, page)");
        }
    }

    private readonly record struct Token(string Value, bool Quoted, int Index)
    {
        /// <summary>
        /// Only builds the target; whether it exists is looked up when the step runs.
        /// </summary>
        public ScriptTarget Target => Quoted ? ScriptTarget.OfText(Value, Index) : ScriptTarget.OfPath(Value);
        public override string ToString() => Quoted ? $"\"{Value}\"" : Value;
    }

    private static List<Token> Tokenize(string line, string file, int number)
    {
        var tokens = new List<Token>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            // This also drops the carriage return that splitting on line feeds leaves on Windows
            // line ends.
            if (char.IsWhiteSpace(c)) { i++; continue; }
            // Reached only where a token would start, so a # inside a bare token such as a#b stays
            // part of it.
            if (c == '#') break;
            if (c == '"')
            {
                var text = new StringBuilder();
                i++;
                while (true)
                {
                    if (i >= line.Length) throw new ScriptSyntaxException(file, number, "a quoted text is not closed");
                    char q = line[i++];
                    if (q == '"') break;
                    // A backslash before any other character is kept as it stands: \n gives a
                    // backslash and an n, not a line break.
                    if (q == '\\' && i < line.Length && line[i] is '"' or '\\') q = line[i++];
                    text.Append(q);
                }
                int index = 1;
                if (i < line.Length && line[i] == '#')
                {
                    // Steps over the # so that only the digits are parsed. With no digits, as in
                    // "OK"#, the span is empty and fails to parse; #0 fails the range test.
                    int start = ++i;
                    while (i < line.Length && char.IsAsciiDigit(line[i])) i++;
                    if (!int.TryParse(line.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out index) || index < 1)
                        throw new ScriptSyntaxException(file, number, "#N after a text wants a whole number from 1");
                }
                // Catches "OK"x and "OK"#2x, which would otherwise split into two tokens without a
                // space between them.
                if (i < line.Length && !char.IsWhiteSpace(line[i]))
                    throw new ScriptSyntaxException(file, number, "a quoted text is followed by a space");
                tokens.Add(new Token(text.ToString(), true, index));
                continue;
            }
            // A bare token runs to the next white space, so a path containing spaces cannot be
            // written, and a quote inside it is an ordinary character.
            int from = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            tokens.Add(new Token(line[from..i], false, 1));
        }
        return tokens;
    }
}
