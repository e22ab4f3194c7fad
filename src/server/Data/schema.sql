CREATE TABLE accounts (
    id TEXT PRIMARY KEY,
    name TEXT NOT NULL,
    device_id TEXT,
    coin INTEGER NOT NULL DEFAULT 0 CHECK (coin >= 0),
    installed_at TEXT NOT NULL DEFAULT '',
    invitation_code TEXT NOT NULL UNIQUE,
    inviter_id TEXT REFERENCES accounts,
    invited_at TEXT,
    facebook_id TEXT UNIQUE,
    wechat_id TEXT UNIQUE
);

-- Times are local ISO 8601 texts, so their first ten characters are the day.
CREATE TABLE mission_records (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES accounts,
    mission_id TEXT NOT NULL,
    origin_id TEXT NOT NULL,
    bonus INTEGER NOT NULL,
    cost INTEGER NOT NULL,
    multiply INTEGER NOT NULL DEFAULT 1,
    executed_at TEXT NOT NULL,
    multiply_at TEXT
);
CREATE INDEX mission_records_by_mission ON mission_records (user_id, origin_id, executed_at);

CREATE TABLE withdrawals (
    id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES accounts,
    coin INTEGER NOT NULL,
    channel TEXT NOT NULL,
    requested_day TEXT NOT NULL
);

CREATE TABLE stored_data (
    user_id TEXT NOT NULL REFERENCES accounts,
    key TEXT NOT NULL,
    value TEXT NOT NULL,
    PRIMARY KEY (user_id, key)
);

-- Rivals, so that the ranking has someone to beat. No device is theirs, so nobody registers as one.
INSERT INTO accounts (id, name, coin, invitation_code) VALUES
    ('rival01', 'Plum Queen', 486200, 'PLUM2024'),
    ('rival02', 'Marble Max', 351750, hex(randomblob(4))),
    ('rival03', 'Bouncy Bea', 243900, hex(randomblob(4))),
    ('rival04', 'Captain Combo', 168420, hex(randomblob(4))),
    ('rival05', 'Jelly Jo', 112080, hex(randomblob(4))),
    ('rival06', 'Orbit Olly', 74310, hex(randomblob(4))),
    ('rival07', 'Pip', 48650, hex(randomblob(4))),
    ('rival08', 'Dot Dash', 29940, hex(randomblob(4))),
    ('rival09', 'Mellow Mel', 17200, hex(randomblob(4))),
    ('rival10', 'Tumble Tom', 9380, hex(randomblob(4))),
    ('rival11', 'Little Bean', 3150, hex(randomblob(4)));

PRAGMA user_version = 1;
