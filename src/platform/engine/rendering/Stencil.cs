namespace Carom.Engine;

/// <summary>What a shape has to do with a mask. Masks are told apart by a number from 1 to 255.</summary>
public readonly record struct Stencil(StencilMode Mode, int Mask);
