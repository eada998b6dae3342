/*
 * Contract for receiving a pointer release, the counterpart of IPointerDownHandler.
 */
using System.Collections;

namespace Wildkeep.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
