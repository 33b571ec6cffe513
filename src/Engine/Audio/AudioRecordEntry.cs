using System.Numerics;

namespace Hearthline.Engine.Audio;

/// <summary>One line of the silent back-end's record: in which frame which source's clip was told what, how loud, at what pitch and where.</summary>
public readonly record struct AudioRecordEntry(long Frame, AudioCommand Command, AudioSource Source, string Clip, float Volume, float Pitch, Vector3 Position);
