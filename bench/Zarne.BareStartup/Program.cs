using Zarne.BareStartup;

// A bare Raylib program that starts as the client's window does (`bare-startup FONT [WIDTH HEIGHT]`): the same
// resizable window, the audio device, the title's first textures (its painted key art's size, the glyphs of the
// title's prompt from the client's font), one frame drawn and shown. It writes when that frame was shown, in ms
// from the process start, and exits; the start-up bench runs it in turn with the client.
var font = args.Length > 0 ? args[0] : throw new ArgumentException("the font file is the first argument");
var width = args.Length > 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1334;
var height = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 750;
return BareFirstFrame.Run(font, width, height);
