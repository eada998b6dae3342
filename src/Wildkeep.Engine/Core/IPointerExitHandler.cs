/*
 * Contract for receiving a pointer's departure, the counterpart of IPointerEnterHandler.
 */
using System.Collections;

namespace Wildkeep.Engine;

public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
