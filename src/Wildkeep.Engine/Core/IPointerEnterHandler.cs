/*
 * Contract for receiving a pointer's arrival, described by one PointerEvent.
 */
using System.Collections;

namespace Wildkeep.Engine;

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
