namespace Zuthrane.Engine.Audio;

/// <summary>What a sound file's header tells without decoding: channels, rate in Hz and sample frames.</summary>
internal readonly record struct AudioHeaderInfo(int Channels, int Frequency, long Samples);
