/*
 * Lists the blend choices for a draw; DrawBatchOrder batches only equal ones.
 */
namespace Zarne.Engine.Rendering;

public enum BlendMode { Alpha, Additive, Multiply, Premultiplied }
