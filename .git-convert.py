import re, sys, os

def split_args(s):
    out, depth, cur = [], 0, ''
    for ch in s:
        if ch in '([{': depth += 1
        if ch in ')]}': depth -= 1
        if ch == ',' and depth == 0:
            out.append(cur.strip()); cur = ''
        else: cur += ch
    if cur.strip(): out.append(cur.strip())
    return out

def find_call(s, start):
    # s[start] == '(' ; return index of matching ')'
    depth = 0
    for i in range(start, len(s)):
        if s[i] == '(': depth += 1
        elif s[i] == ')':
            depth -= 1
            if depth == 0: return i
    raise ValueError('unbalanced')

def convert_gsr(s):
    out = ''
    i = 0
    pat = re.compile(r'GameSceneRun\.(Open|Bare)\(')
    while True:
        m = pat.search(s, i)
        if not m: out += s[i:]; break
        out += s[i:m.start()]
        open_i = m.end() - 1
        close_i = find_call(s, open_i)
        args = split_args(s[open_i+1:close_i])
        named = [a for a in args if re.match(r'^\w+:', a)]
        pos = [a for a in args if not re.match(r'^\w+:', a)]
        ctor, gi = [], None
        if m.group(1) == 'Open':
            module = pos[0]
            if len(pos) > 1: gi = pos[1]
            if len(pos) > 2: ctor.append('seed: ' + pos[2])
        for a in named:
            k, v = a.split(':', 1)
            if k == 'gameIndex': gi = v.strip(); continue
            if k == 'music': k = 'musicOn'
            ctor.append(f'{k}:{v}')
        head = f'new AppRun({", ".join(ctor)})'
        if m.group(1) == 'Open':
            out += head + f'.Open({module}' + (f', {gi}' if gi else '') + ')'
        else:
            out += head + '.OpenBare()'
        i = close_i + 1
    return out

def convert_appworld(s, audio):
    out, i = '', 0
    pat = re.compile(r'new AppWorld\(')
    while True:
        m = pat.search(s, i)
        if not m: out += s[i:]; break
        out += s[i:m.start()]
        open_i = m.end() - 1
        close_i = find_call(s, open_i)
        inner = s[open_i+1:close_i]
        if audio:
            out += f'AppRun.ManagersOnly({inner})'
        else:
            args = split_args(inner)
            args = [a for a in args if not re.match(r'^withSounds:\s*true$', a)]
            if any(re.match(r'^withSounds:', a) for a in args): raise SystemExit('withSounds other: ' + inner)
            if not any(re.match(r'^launchesBefore:', a) for a in args): args = ['launchesBefore: 0'] + args
            out += f'new AppRun({", ".join(args)})'
        i = close_i + 1
    return out

def convert_homerun(s):
    def rep(m):
        args = split_args(m.group(1))
        args = [a for a in args if not re.match(r'^withSounds:\s*true$', a)]
        if any(re.match(r'^withSounds:', a) for a in args): raise SystemExit('withSounds other')
        if not args: return 'new AppRun(launchesBefore: 0)'
        return f'new AppRun({", ".join(args)}, musicOn: true)'
    return re.sub(r'HomeRun\.Start\(([^()]*)\)', rep, s)

for path in sys.argv[1:]:
    s = open(path).read()
    orig = s
    audio = 'using Playtrain.Game.Tests.Audio;' in s or 'namespace Playtrain.Game.Tests.Audio;' in s
    s = convert_gsr(s)
    s = convert_homerun(s)
    s = convert_appworld(s, audio)
    s = re.sub(r'\bHomeRun\.(TrainReady|ThroughLoadingScreen)\b', r'AppRun.\1', s)
    s = re.sub(r'\bGameSceneRun\b', 'AppRun', s)
    s = re.sub(r'\bAppWorld\b', 'AppRun', s)
    s = re.sub(r'\.TapUi\(', '.Tap(', s)
    s = re.sub(r'\.HoldUi\(', '.Hold(', s)
    if s != orig:
        open(path, 'w').write(s)
        print('converted', path)
