/*
 * Contract for receiving drags; the PointerEvent carries position, press position and delta.
 */
using System.Collections;

namespace Wildkeep.Engine;

public interface IDragHandler { void OnDrag(PointerEvent e); }
