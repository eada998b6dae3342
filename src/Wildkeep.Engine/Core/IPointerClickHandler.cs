using System.Collections;

namespace Wildkeep.Engine;

/// <summary>Pointer callbacks, sent to the topmost widget (or clicked 3D object) and bubbled to its nearest handler.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
