/*
 * Receives from RealTimeTicker the real seconds elapsed since its previous tick.
 */
namespace Dravo.Tools.Time;

public delegate void TickDelegate(float deltaRealTime);
