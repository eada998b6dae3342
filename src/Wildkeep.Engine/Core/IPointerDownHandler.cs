/*
 * Contract for receiving a pointer press, described by one PointerEvent.
 */
using System.Collections;

namespace Wildkeep.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
